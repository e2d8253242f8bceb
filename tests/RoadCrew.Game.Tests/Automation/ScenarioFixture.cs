using RoadCrew.Game.Automation.TestScenes;
using RoadCrew.Game.Automation;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Automation;

/// <summary>A fresh game in a temporary data folder with the test scenes added; removed on dispose.</summary>
internal sealed class ScenarioFixture : IDisposable
{
    private readonly TempDataFolder _folder = new("roadcrew-tests-");

    public ScenarioFixture()
    {
        Engine = GameApp.Create(DataFolder);
        AutomationTestScenes.Register(Engine);
    }

    public string DataFolder => _folder.Path;

    public Engine Engine { get; }

    public ScenarioResult Run(string script, IScenarioPresenter? presenter = null) =>
        new ScenarioRunner(Engine, presenter) { OutputFolder = DataFolder }.Run(script);

    /// <summary>Runs a script on the UI test scene (its first line starts the scene, so script lines count from 2).</summary>
    public ScenarioResult RunOnUi(string body, IScenarioPresenter? presenter = null) =>
        Run("start-scene " + AutomationTestScenes.Ui + "\n" + body, presenter);

    public void Dispose()
    {
        Engine.Dispose();
        _folder.Dispose();
    }
}
