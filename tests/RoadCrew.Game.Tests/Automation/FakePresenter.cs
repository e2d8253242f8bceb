using RoadCrew.Game.Automation;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Automation;

/// <summary>Stands in for the desktop window: counts frames, writes a tiny file as its screenshot.</summary>
internal sealed class FakePresenter : IScenarioPresenter
{
    public int Frames { get; private set; }

    public int CloseAfter { get; init; } = int.MaxValue;

    public string? FailScreenshots { get; init; }

    public List<string> Screenshots { get; } = [];

    public bool Present(Engine engine)
    {
        Frames++;
        return Frames < CloseAfter;
    }

    public string? SaveScreenshot(string path)
    {
        if (FailScreenshots is not null) return FailScreenshots;
        File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
        Screenshots.Add(path);
        return null;
    }
}
