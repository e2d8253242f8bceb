using RoadCrew.Game.Tests.Play;

namespace RoadCrew.Game.Tests.Mission;

/// <summary>
/// The tags of the built gameplay scene against the vocabulary the game reacts to: a tag that the
/// mission, the machines or the controller compare with but that nothing carries is a level that
/// cannot be won, and a tag that nothing reacts to is a misspelling.
/// </summary>
public sealed class TagVocabularyTests
{
    /// <summary>Every tag something reacts to, as the game's rules name them.</summary>
    private static List<string> Reacted()
    {
        var tags = new List<string>
        {
            "levelcomplete", "LevelComplete1", "medium", "Level5Middle", "dirt", "cement", "water", "concrete", "look",
            "buldozer", "Level 8 Trigger Exit", "Level 11 Trigger Exit", "Level 13 Trigger Exit", "Level 14 Trigger Exit",
            "Gameover", "a", "b", "Cutter", "HorizontalPart", "VerticalPart", "body",
        };
        for (int k = 1; k <= 33; k++) tags.Add(k.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var material in new[] { "mud", "cement", "gravel", "asp" })
        {
            for (int k = 1; k <= 5; k++) tags.Add(material + k.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        for (int s = 1; s <= 5; s++) tags.Add("cut cube " + s.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return tags;
    }

    /// <summary>Tags that are carried but tested by nothing.</summary>
    private static readonly string[] Decorations = ["Untagged"];

    [Fact]
    public void Every_reacted_tag_is_placed_and_every_placed_tag_is_reacted_to_or_a_decoration()
    {
        using var run = new GameplayRun(0);
        var placed = new Dictionary<string, int>(StringComparer.Ordinal);
        run.Engine.VisitObjects(o => placed[o.Tag] = placed.GetValueOrDefault(o.Tag) + 1);
        var reacted = Reacted();

        var missing = reacted.Where(t => !placed.ContainsKey(t)).ToList();
        Assert.True(missing.Count == 0, "reacted to but placed nowhere: " + string.Join(", ", missing));
        var stray = placed.Keys.Where(t => !reacted.Contains(t) && !Decorations.Contains(t)).ToList();
        Assert.True(stray.Count == 0, "placed but reacted to by nothing: " + string.Join(", ", stray));

        // The runs need every one of their points: both barrel runs number theirs 1 to 33, the
        // surfacing levels count 300 tiles and the painting level 75 dashes.
        for (int k = 1; k <= 33; k++) Assert.Equal(2, placed[k.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.Equal(300, placed["a"]);
        Assert.Equal(75, placed["b"]);
        // The excavator's parts are looked up by tag: a second carrier would take their place.
        foreach (var part in new[] { "Cutter", "HorizontalPart", "VerticalPart", "body" }) Assert.Equal(1, placed[part]);
    }
}
