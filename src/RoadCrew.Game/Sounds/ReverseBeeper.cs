using RoadCrew.Game.Driving;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Sounds;

/// <summary>Beeps while the machine backs up, as site machines do.</summary>
public sealed class ReverseBeeper : Behaviour
{
    /// <summary>Backing up faster than this (m/s) sets the beeper going.</summary>
    public const float BackingSpeed = 0.3f;

    /// <summary>The machine.</summary>
    public VehicleController? Machine { get; set; }

    /// <summary>The looping beep.</summary>
    public AudioSource? Source { get; set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Machine is null || Source is null) return;
        bool backing = Machine.Speed < -BackingSpeed && !Machine.DrivingOver;
        if (backing && !Source.IsPlaying) Source.Play();
        else if (!backing && Source.IsPlaying) Source.Stop();
    }
}
