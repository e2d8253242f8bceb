// The window tests each start their own virtual display through `xvfb-run -a`, which picks a
// free display number by looking for lock files; two started at once can pick the same one and
// one of them fails to open it. The unit tests here take milliseconds, so running this assembly's
// tests one after another costs little and removes that race.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
