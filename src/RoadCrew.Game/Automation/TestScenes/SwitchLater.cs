using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Automation.TestScenes;

/// <summary>Switches a target on or off (or removes it) after a delay of game time.</summary>
internal sealed class SwitchLater : Behaviour
{
    public SceneObject? Target { get; set; }

    public float Delay { get; set; } = 1f;

    public bool TurnOn { get; set; }

    public bool Remove { get; set; }

    protected override void OnStarted() => Invoke(Fire, Delay);

    private void Fire()
    {
        if (Target is null) return;
        if (Remove) Target.Remove();
        else Target.SetActive(TurnOn);
    }
}
