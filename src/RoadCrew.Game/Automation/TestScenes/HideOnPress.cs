using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.TestScenes;

/// <summary>Switches its button off as soon as it shows pressed.</summary>
internal sealed class HideOnPress : Behaviour
{
    protected override void OnLateFrame()
    {
        if (Owner.GetComponent<Button>() is { IsPressed: true }) Owner.SetActive(false);
    }
}
