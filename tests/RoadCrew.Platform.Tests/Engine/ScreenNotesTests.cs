/*
 * Checks the on-screen note, which is timed in real seconds and so runs out even at time scale 0.
 * Posting replaces the current note and restarts the time.
 */
namespace RoadCrew.Platform.Tests.Engine;

public sealed class ScreenNotesTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_note_shows_for_its_time_in_real_seconds_fading_at_the_end_even_with_time_frozen()
    {
        var notes = _f.Engine.Ui.Notes;
        _f.Engine.Clock.TimeScale = 0f;
        notes.Post("Screenshot saved", 2f);
        _f.Run(60);
        Assert.Equal("Screenshot saved", notes.Text);
        Assert.Equal(1f, notes.Opacity);
        // 105 frames are 1.75 s of the 2 s, inside the fade; the 20 after that pass the end.
        _f.Run(45);
        Assert.InRange(notes.Opacity, 0.1f, 0.9f);
        _f.Run(20);
        Assert.Null(notes.Text);
        Assert.Equal(0f, notes.Opacity);
    }

    [Fact]
    public void A_new_note_takes_the_place_of_the_one_showing_with_a_fresh_time()
    {
        var notes = _f.Engine.Ui.Notes;
        notes.Post("first", 1f);
        _f.Run(50);
        notes.Post("second", 1f);
        // 90 frames after the first post its one second is over, while the second note has 20
        // frames left.
        _f.Run(40);
        Assert.Equal("second", notes.Text);
        notes.Clear();
        Assert.Null(notes.Text);
    }
}
