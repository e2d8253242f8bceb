using RoadCrew.Game.Controls;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Sounds;

/// <summary>
/// The machine's horn: one blast each time the horn control goes down while the player drives it.
/// Nothing sounds behind a panel that stops the clock, nor once the level's driving is over.
/// </summary>
public sealed class MachineHorn : Behaviour
{
    /// <summary>The machine; only the one being driven is awake to hear the control.</summary>
    public VehicleController? Machine { get; set; }

    /// <summary>The horn's sound.</summary>
    public AudioSource? Source { get; set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Machine is not { Enabled: true, DrivingOver: false } || Source is null || Engine.Clock.TimeScale <= 0f) return;
        if (Source.Clip is { } blast && PlayerControls.WentDown(Engine.Input, GameAction.Horn)) Source.PlayOneShot(blast);
    }
}
