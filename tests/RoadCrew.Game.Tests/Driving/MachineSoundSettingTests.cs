/*
 * Checks that the sound setting reaches the audio sources of machines in a running level: 1 mutes
 * them and 0 leaves them audible. Both tests start a GameplayRun, let two frames pass and then
 * inspect the sources under a machine.
 */
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Driving;

/// <summary>With sound turned off, no machine is heard, also one switched on during the level.</summary>
public sealed class MachineSoundSettingTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_levels_excavator_follows_the_sound_setting(int sound, bool muted)
    {
        using var run = new GameplayRun(0, sound);
        run.Frames(2);
        var sources = Sources(run.Find("Excavator"));
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(sources);
        Assert.All(sources, s => Assert.Equal(muted, s.Mute));
    }

    [Fact]
    public void A_machine_switched_on_mid_level_stays_quiet_with_sound_off()
    {
        using var run = new GameplayRun(1, sound: 1);
        run.Frames(2);
        var truck = run.Manager.Players[4]!;
        // The truck must start inactive, or the test would not cover switching on later.
        Assert.False(truck.ActiveSelf);

        truck.SetActive(true);
        run.Frames(1);

        var sources = Sources(truck);
        Assert.NotEmpty(sources);
        Assert.All(sources, s => Assert.True(s.Mute));
    }

    private static List<AudioSource> Sources(SceneObject machine)
    {
        var list = new List<AudioSource>();
        // Inactive children count too, since they could be heard once switched on.
        machine.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
