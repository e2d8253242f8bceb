// The window tests each start their own virtual display. Running this assembly's tests one after
// another keeps them from competing for it (and for the CPU the software renderer needs); the unit
// tests here take milliseconds, so it costs little. Other checkouts running the same tests at the
// same time are kept apart by each display's own random number (see GameProcess).
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
