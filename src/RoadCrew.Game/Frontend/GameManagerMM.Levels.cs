using RoadCrew.Game.Ads;

namespace RoadCrew.Game.Frontend;

public sealed partial class GameManagerMM
{
    /// <summary>Starts level 1.</summary>
    public void Level1() => StartLevel(0);

    /// <summary>Starts level 2.</summary>
    public void Level2() => StartLevel(1);

    /// <summary>Starts level 3.</summary>
    public void Level3() => StartLevel(2);

    /// <summary>Starts level 4.</summary>
    public void Level4() => StartLevel(3);

    /// <summary>Starts level 5.</summary>
    public void Level5() => StartLevel(4);

    /// <summary>Starts level 6.</summary>
    public void Level6() => StartLevel(5);

    /// <summary>Starts level 7.</summary>
    public void Level7() => StartLevel(6);

    /// <summary>Starts level 8.</summary>
    public void Level8() => StartLevel(7);

    /// <summary>Starts level 9.</summary>
    public void Level9() => StartLevel(8);

    /// <summary>Starts level 10.</summary>
    public void Level10() => StartLevel(9);

    /// <summary>Starts level 11.</summary>
    public void Level11() => StartLevel(10);

    /// <summary>Starts level 12.</summary>
    public void Level12() => StartLevel(11);

    /// <summary>Starts level 13.</summary>
    public void Level13() => StartLevel(12);

    /// <summary>Starts level 14.</summary>
    public void Level14() => StartLevel(13);

    /// <summary>Starts level 15.</summary>
    public void Level15() => StartLevel(14);

    /// <summary>The level handlers in level order, so the scene can bind button i to handler i.</summary>
    public Action[] LevelHandlers() =>
    [
        Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8,
        Level9, Level10, Level11, Level12, Level13, Level14, Level15,
    ];

    private void StartLevel(int levelIndex)
    {
        // Looked up afresh: the ad manager may have arrived after the menu started.
        Engine.FindComponent<AdsDemoScript>()?.ShowInterstitial();
        if (!Click()) return;
        if (loadingScreen is null) return;
        loadingScreen.SetActive(true);
        Engine.Prefs.SetInt(PrefKeys.UnlockLevel, levelIndex);
        Engine.Scenes.Load(SceneNames.Gameplay);
    }
}
