/*
 * Loads a level by its zero-based index, runs one frame without pressing start, and checks that
 * the level's work meter is already showing with its own caption and a zero percentage.
 */
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Feedback;

/// <summary>The work meters say what the job is: the tanker's meter is not "SURFACE".</summary>
public sealed class MeterCaptionTests
{
    [Theory]
    [InlineData(3, "cutterHealthSlider", "ROAD CUT")]
    [InlineData(7, "TextureProgressSlider", "SAND LAID")]
    [InlineData(8, "TextureProgressSlider", "ROAD WETTED")]
    [InlineData(10, "TextureProgressSlider", "GRAVEL SPREAD")]
    [InlineData(12, "TextureProgressSlider", "ASPHALT LAID")]
    [InlineData(13, "paintProgressSlider", "LINE PAINTED")]
    public void Each_meter_is_named_for_its_level_s_job(int level, string meter, string caption)
    {
        using var run = new GameplayRun(level);
        run.Frames(1);
        var group = run.Find(meter);
        Assert.True(group.ActiveInHierarchy);
        // Children are taken by position, 0 for the caption and 2 for the percentage, so
        // reordering the group breaks these lookups.
        Assert.Equal(caption, group.GetChild(0).GetComponent<Label>()!.Text);
        // The percentage stays the mission's.
        Assert.Equal("0 % ", group.GetChild(2).GetComponent<Label>()!.Text);
    }
}
