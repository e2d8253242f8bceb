using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>What the HUD builder made: countdown, driving and machine controls, meters, popup.</summary>
internal sealed record HudParts
{
    /// <summary>The HUD's canvas.</summary>
    public required SceneObject Root { get; init; }

    /// <summary>Countdown group.</summary>
    public required SceneObject TimerObject { get; init; }

    /// <summary>Countdown text.</summary>
    public required Label TimerText { get; init; }

    /// <summary>The pause button.</summary>
    public required Button PauseButton { get; init; }

    /// <summary>Accelerator control.</summary>
    public required SceneObject Gas { get; init; }

    /// <summary>Brake control.</summary>
    public required SceneObject Brake { get; init; }

    /// <summary>Steer-left control.</summary>
    public required SceneObject SteerLeft { get; init; }

    /// <summary>Steer-right control.</summary>
    public required SceneObject SteerRight { get; init; }

    /// <summary>Cutter start/stop button (level index 3).</summary>
    public required Button CutterButton { get; init; }

    /// <summary>Boom slider group ("h_slider"); its child 1 is the boom's slider.</summary>
    public required SceneObject HSlider { get; init; }

    /// <summary>Arm slider group ("v_slider").</summary>
    public required SceneObject VSlider { get; init; }

    /// <summary>Body turn slider group ("m_slider").</summary>
    public required SceneObject MSlider { get; init; }

    /// <summary>Cutting meter, 0 to 5000.</summary>
    public required MeterParts CuttingMeter { get; init; }

    /// <summary>Texturing meter, 0 to 300.</summary>
    public required MeterParts TextureMeter { get; init; }

    /// <summary>Painting meter, 0 to 75.</summary>
    public required MeterParts PaintMeter { get; init; }

    /// <summary>Message popup (inactive).</summary>
    public required SceneObject PopUp { get; init; }

    /// <summary>The popup's text.</summary>
    public required Label PopupText { get; init; }
}
