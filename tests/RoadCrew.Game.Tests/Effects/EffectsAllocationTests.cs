using RoadCrew.Game.Effects;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Effects;

/// <summary>
/// Emitting, moving and retiring particles and the machines' animations take no memory frame by
/// frame: half a second of a level at work allocates as much with its effects as with them
/// switched off, give or take a small fixed allowance. The game's own meters format their text as
/// they go and the simulated ad networks call back now and then, so neither figure is zero: the
/// quietest of several windows is compared (one object a frame would add some 700 bytes to every window).
/// </summary>
public sealed class EffectsAllocationTests
{
    private const long Allowance = 256;

    [Fact]
    public void Cutting_with_dust_smoke_debris_and_sparks_allocates_nothing_more()
    {
        static void Cut(SiteEffectsRun site)
        {
            site.Place(-2f, 250f);
            site.Run.Manager.CutterRotator(site.Run.Engine.FindWithTag("Cutter")!.GetComponent<AudioSource>()!);
            site.Run.Engine.Input.SetKey(Key.W, true);
        }

        (long with, int particles) = Measure(3, effects: true, Cut);
        (long without, _) = Measure(3, effects: false, Cut);
        Assert.True(particles > 50, $"{particles} particles");
        Assert.InRange(with, without - Allowance, without + Allowance);
    }

    [Fact]
    public void Tipping_and_sliding_a_load_off_allocates_nothing_more()
    {
        static void Drop(SiteEffectsRun site)
        {
            var mission = site.Machine.GetComponent<playerManager>()!;
            site.Place(-2f, 100f);
            mission.dumpTruckmud.SetActive(true);
            site.Run.Engine.Input.SetKey(Key.W, true);
            site.Run.Seconds(1f);
            mission.drumptruckmudparts[0].SetActive(false);
        }

        (long with, _) = Measure(5, effects: true, Drop);
        (long without, _) = Measure(5, effects: false, Drop);
        Assert.InRange(with, without - Allowance, without + Allowance);
    }

    // Sets the level going, lets it settle for a second, then finds the quietest half second of the next eight.
    private static (long Bytes, int Particles) Measure(int level, bool effects, Action<SiteEffectsRun> start)
    {
        using var site = new SiteEffectsRun(level);
        if (!effects)
        {
            site.Particles.Enabled = false;
            foreach (var c in site.Machine.Components)
            {
                if (c is Behaviour b && b.GetType().Namespace == typeof(SiteEmitter).Namespace) b.Enabled = false;
            }
        }

        start(site);
        site.Run.Seconds(1f);
        long quietest = long.MaxValue;
        int particles = 0;
        for (int window = 0; window < 16; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            site.Run.Seconds(0.5f);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
            particles = Math.Max(particles, site.Particles.Count);
        }
        return (quietest, particles);
    }
}
