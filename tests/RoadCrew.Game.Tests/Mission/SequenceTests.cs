/*
 * Checks the mission's timed message sequences by handing tagged volumes straight to playerManager
 * through a MissionFixture, with no physics involved. The data-driven test walks a sequence from
 * trigger to end: vehicle stopped, message up, then hint and load shown once the message goes. The
 * other tests cover what must not start or finish a sequence: the wrong trigger direction, a
 * vehicle switched off, and frozen time. Waits are measured by running frames until the pop-up
 * closes.
 */
using System.Numerics;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Mission;

public sealed class SequenceTests
{
    /// <summary>
    /// A row holds the volume's tag, whether entering (true) or leaving (false) fires it, the
    /// message, the hint's field name and the load's field name, or null where no load appears.
    /// Using nameof makes a renamed field break the build instead of the lookup in Field.
    /// </summary>
    public static TheoryData<string, bool, string, string, string?> Sequences => new()
    {
        { "dirt", true, "Drop the mud on the construction area", nameof(playerManager.Level6Directions), nameof(playerManager.dumpTruckmud) },
        { "cement", true, "Bring the cement to the area where laborers are waiting to work", nameof(playerManager.Level7Directions), nameof(playerManager.dumpTruckcement) },
        { "Level 8 Trigger Exit", false, "cover the complete area and balance it to give it a finished look", nameof(playerManager.Level8Directions), null },
        { "concrete", true, "be quick and let\u2019s bring the gravels to the site", nameof(playerManager.Level10Directions), nameof(playerManager.dumpTruckgravel) },
        { "Level 11 Trigger Exit", false, "Good job, that\u2019s what the road needed to have a look ", nameof(playerManager.Level11Directions), null },
        { "look", true, "be quick and let\u2019s bring the asphalt to the site", nameof(playerManager.Level12Directions), nameof(playerManager.dumpTruckasphalt) },
        { "Level 13 Trigger Exit", false, "Good job, that\u2019s what the road needed to have a look ", nameof(playerManager.Level13Directions), null },
        { "Level 14 Trigger Exit", false, "Now draw a mark line to be more precise with driving rules", nameof(playerManager.Level14Directions), null },
    };

    /// <summary>
    /// GetField without binding flags finds public members only, so a hint or load turned into a
    /// property or made non-public gives null here and the test throws.
    /// </summary>
    private static SceneObject Field(playerManager pm, string name) =>
        (SceneObject)typeof(playerManager).GetField(name)!.GetValue(pm)!;

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_phase_volume_stops_the_vehicle_shows_its_message_for_2_s_then_the_load_and_the_hint(
        string tag, bool onEnter, string text, string hint, string? load)
    {
        using var f = new MissionFixture(0);
        // The vehicle starts in motion so that the zero velocity checked below can only come from
        // the trigger.
        f.Body.Velocity = new Vector3(1f, 0f, 5f);
        var volume = f.Tagged(tag);

        if (onEnter) f.Pm.TriggerEnter(volume);
        else f.Pm.TriggerExit(volume);

        Assert.True(volume.IsRemovalPending);
        Assert.Equal(Vector3.Zero, f.Body.Velocity);
        Assert.True(f.Pm.PopUp.ActiveSelf);
        Assert.Equal(text, f.Pm.PopupText.Text);
        // The hint must still be hidden while the message is up; it is checked again after the
        // pop-up closes, which proves the order of the two.
        Assert.False(Field(f.Pm, hint).ActiveSelf);

        // The 2 s wait is about 120 frames at 60 frames a second, and one frame either side is
        // allowed for where the wait starts and for rounding.
        int frames = f.FramesUntil(() => !f.Pm.PopUp.ActiveSelf);
        Assert.InRange(frames, 119, 121);
        Assert.True(Field(f.Pm, hint).ActiveSelf);
        if (load is not null) Assert.True(Field(f.Pm, load).ActiveSelf);
        // Time still runs at full speed afterwards, so these sequences neither freeze the clock
        // nor leave it in the slow motion of a finish.
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData("Level 8 Trigger Exit")]
    [InlineData("Level 14 Trigger Exit")]
    public void Exit_tags_do_nothing_on_entry_and_entry_tags_do_nothing_on_exit(string exitTag)
    {
        using var f = new MissionFixture(7);
        var exitVolume = f.Tagged(exitTag);
        var dirt = f.Tagged("dirt");
        // Both directions are swapped on purpose: the exit volume is entered, while the entry
        // volumes "dirt" and "levelcomplete" are left.
        f.Pm.TriggerEnter(exitVolume);
        f.Pm.TriggerExit(dirt);
        f.Pm.TriggerExit(f.Tagged("levelcomplete"));
        Assert.False(exitVolume.IsRemovalPending);
        Assert.False(dirt.IsRemovalPending);
        Assert.False(f.Pm.PopUp.ActiveSelf);
        // A level finish slows the clock to 0.33, so a time scale of 1 shows that leaving
        // "levelcomplete" did not begin one.
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
    }

    [Fact]
    public void A_sequence_ends_early_when_its_vehicle_is_switched_off()
    {
        using var f = new MissionFixture(5);
        f.Pm.TriggerEnter(f.Tagged("dirt"));
        // The wait belongs to the vehicle: once that is inactive the rest of the sequence never
        // runs. After 180 frames, well past the 120 the wait needs, the message is still up and
        // the load still hidden.
        f.Vehicle.SetActive(false);
        f.Frames(180);
        Assert.True(f.Pm.PopUp.ActiveSelf);
        Assert.False(f.Pm.dumpTruckmud.ActiveSelf);
    }

    [Fact]
    public void Waits_do_not_advance_while_time_is_frozen()
    {
        using var f = new MissionFixture(6);
        f.Pm.TriggerEnter(f.Tagged("cement"));
        f.Engine.Clock.TimeScale = 0f;
        // 300 frames would be more than double the wait if time ran. The full 119 to 121 frames
        // are still needed after the thaw, so none of the frozen frames counted.
        f.Frames(300);
        Assert.True(f.Pm.PopUp.ActiveSelf);
        f.Engine.Clock.TimeScale = 1f;
        Assert.InRange(f.FramesUntil(() => !f.Pm.PopUp.ActiveSelf), 119, 121);
    }
}
