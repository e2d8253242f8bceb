namespace RoadCrew.Game.Tests;

/// <summary>Warnings from the stored preferences reach the game's log, before and after start-up.</summary>
public sealed class GameAppTests
{
    [Fact]
    public void A_damaged_preferences_file_is_reported_once_in_the_log()
    {
        using var folder = new TempDataFolder("roadcrew-app-");
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, GameApp.PrefsFileName), "{ not json");
        var warned = new List<string>();

        using var engine = GameApp.Create(folder.Path, warn: warned.Add);

        Assert.Equal(1, engine.Log.Count("moved aside"));
        Assert.Single(warned);
    }

    [Fact]
    public void A_save_that_fails_during_play_is_reported_in_the_log()
    {
        using var folder = new TempDataFolder("roadcrew-app-");
        var warned = new List<string>();
        using var engine = GameApp.Create(folder.Path, warn: warned.Add);
        // A folder where the file should go makes the save's final rename fail.
        Directory.CreateDirectory(Path.Combine(folder.Path, GameApp.PrefsFileName));

        engine.Prefs.SetInt("unlock", 3);

        Assert.True(engine.Log.Contains("could not save preferences"));
        Assert.Single(warned);
        Assert.Equal(3, engine.Prefs.GetInt("unlock"));
    }
}
