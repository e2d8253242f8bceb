using System.Reflection;
using RoadCrew.Game.Ads;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Machines;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Play;

/// <summary>
/// Every component the three scenes wire, field by field: each public reference is set, each text
/// is written, each array entry is set, and each array has exactly the length the game's rules give
/// it. An array missing from its row fails, so a new one has to be given its length here.
/// </summary>
public sealed class SceneWiringTests
{
    /// <summary>The scene, how many of the component it carries, and the length of each array field (-1: any length).</summary>
    private sealed record Wiring(Type Component, string Scene, int Count, Dictionary<string, int> Lengths, string[]? Unset = null);

    private static readonly Dictionary<string, Wiring> Components = new()
    {
        ["GameManagerGP"] = new(typeof(GameManagerGP), SceneNames.Gameplay, 1, new()
        {
            ["Players"] = 6, ["objectiveTextStrings"] = 15, ["setTimer"] = 15, ["StartingPositions"] = 15, ["Levels"] = 15,
            ["cutcubes"] = 5, ["PicesOfRoads"] = 5, ["DumpTruckBarriorPArts"] = -1,
        }),
        // One on every machine that can be driven.
        ["playerManager"] = new(typeof(playerManager), SceneNames.Gameplay, 5, new()
        {
            ["players"] = 7,
            ["dumpTruckbarrels"] = 33, ["roadBarrels"] = 33, ["cubesForBarrels"] = 33, ["roadBarrelslevel15"] = 33, ["cubesForBarrelslevel15"] = 33,
            ["cutcubes"] = 5, ["PicesOfRoads"] = 5, ["PicesOfRoadsLevel5"] = 5,
            ["drumptruckmudparts"] = 5, ["mudonBreakable"] = 5, ["mudtriggercubes"] = 5,
            ["drumptruckcementparts"] = 5, ["cementonBreakable"] = 5, ["cementtriggercubes"] = 5,
            ["drumptruckgravelparts"] = 5, ["gravelonBreakable"] = 5, ["graveltriggercubes"] = 5,
            ["drumptruckaspparts"] = 5, ["asponBreakable"] = 5, ["asptriggercubes"] = 5,
        }),
        ["ExcavatorScript"] = new(typeof(ExcavatorScript), SceneNames.Gameplay, 1, []),
        // The tanker's spray bar and the finisher's screed.
        ["scripttt"] = new(typeof(scripttt), SceneNames.Gameplay, 2, []),
        ["paintScript"] = new(typeof(paintScript), SceneNames.Gameplay, 1, []),
        ["LevelPauseText"] = new(typeof(LevelPauseText), SceneNames.Gameplay, 1, new() { ["PauseTextStrings"] = 15 }),
        ["LevelfailText"] = new(typeof(LevelfailText), SceneNames.Gameplay, 1, new() { ["FailTextStrings"] = 15 }),
        ["PointsUpdation"] = new(typeof(PointsUpdation), SceneNames.Gameplay, 1, new() { ["completeTextStrings"] = 15 }),
        // Left unset on purpose: the shake then moves its own camera.
        ["CameraShake"] = new(typeof(CameraShake), SceneNames.Gameplay, 1, [], Unset: ["camTransform"]),
        ["StorylineManager"] = new(typeof(StorylineManager), SceneNames.Intro, 1, []),
        // The ad handles are the manager's own, made as it requests ads.
        ["AdsDemoScript"] = new(typeof(AdsDemoScript), SceneNames.Intro, 1, [],
            Unset: ["bannerView", "rectangleBannerView", "interstitial", "rewardedAd", "rewardedInterstitialAd"]),
        ["VexaAdsForAdvertisment"] = new(typeof(VexaAdsForAdvertisment), SceneNames.Intro, 1, []),
        ["GameManagerMM"] = new(typeof(GameManagerMM), SceneNames.MainMenu, 1, []),
        ["LevelsUpdation"] = new(typeof(LevelsUpdation), SceneNames.MainMenu, 1, new() { ["levelButtons"] = 15 }),
        ["SpriteChanger"] = new(typeof(SpriteChanger), SceneNames.MainMenu, 1, []),
    };

    public static TheoryData<string> Names() => [.. Components.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_field_is_set_and_every_array_has_its_length(string name)
    {
        var want = Components[name];
        using var folder = new TempDataFolder("roadcrew-wiring-");
        using var engine = GameApp.Create(folder.Path);
        GameApp.Start(engine, want.Scene);
        engine.RunFrame(1f / 60f);
        var found = new List<Behaviour>();
        engine.VisitObjects(o =>
        {
            foreach (var c in o.Components)
            {
                if (c.GetType() == want.Component) found.Add(c);
            }
        });
        Assert.Equal(want.Count, found.Count);
        Assert.Equal(want.Count, found.Select(c => c.Owner).Distinct().Count());

        foreach (var component in found)
        {
            foreach (var field in want.Component.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.FieldType.IsValueType || (want.Unset?.Contains(field.Name) ?? false)) continue;
                object? value = field.GetValue(component);
                string where = component.Owner.Name + "." + field.Name;
                Assert.True(value is not null, where + " is not set");
                Assert.False(value is "", where + " is empty");
                if (value is not Array array) continue;
                Assert.True(want.Lengths.TryGetValue(field.Name, out int length), where + " has no length in the table");
                if (length >= 0) Assert.True(array.Length == length, $"{where} has {array.Length} entries, not {length}");
                for (int i = 0; i < array.Length; i++) Assert.True(array.GetValue(i) is not (null or ""), $"{where}[{i}] is not set");
            }
        }
    }
}
