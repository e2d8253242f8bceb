using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>What the panel builder made: the panels, their buttons (bound later to the controller) and texts.</summary>
internal sealed record PanelParts
{
    /// <summary>Start panel with the objective.</summary>
    public required SceneObject StartPanel { get; init; }

    /// <summary>Objective text on the start panel.</summary>
    public required Label StartMissionText { get; init; }

    /// <summary>Start panel's start button.</summary>
    public required Button StartButton { get; init; }

    /// <summary>Pause panel.</summary>
    public required SceneObject GamePausedPanel { get; init; }

    /// <summary>Pause panel: resume.</summary>
    public required Button ResumeButton { get; init; }

    /// <summary>Pause panel: restart.</summary>
    public required Button PauseRestartButton { get; init; }

    /// <summary>Pause panel: main menu.</summary>
    public required Button PauseMenuButton { get; init; }

    /// <summary>Pause panel: show the rectangle banner.</summary>
    public required Button ShowBannerButton { get; init; }

    /// <summary>Pause panel: remove the rectangle banner.</summary>
    public required Button RemoveBannerButton { get; init; }

    /// <summary>Extra-time offer panel.</summary>
    public required SceneObject TimeRewardRewardedVideo { get; init; }

    /// <summary>Offer: watch the video.</summary>
    public required Button WatchExtraTimeButton { get; init; }

    /// <summary>Offer: decline.</summary>
    public required Button CancelOfferButton { get; init; }

    /// <summary>Fail panel.</summary>
    public required SceneObject GameFailPanel { get; init; }

    /// <summary>The fail panel's line saying why the level was lost.</summary>
    public required Label FailReason { get; init; }

    /// <summary>Fail panel: restart.</summary>
    public required Button FailRestartButton { get; init; }

    /// <summary>Fail panel: main menu.</summary>
    public required Button FailMenuButton { get; init; }

    /// <summary>Fail panel: level reward video.</summary>
    public required Button FailRewardButton { get; init; }

    /// <summary>Level-complete panel.</summary>
    public required SceneObject GameCompletePanel { get; init; }

    /// <summary>Complete panel: next.</summary>
    public required Button NextButton { get; init; }

    /// <summary>Complete panel: main menu.</summary>
    public required Button CompleteMenuButton { get; init; }

    /// <summary>Complete panel: level reward video.</summary>
    public required Button CompleteRewardButton { get; init; }

    /// <summary>Loading overlay for a level's own waits (inactive).</summary>
    public required SceneObject LoadingOverlay { get; init; }

    /// <summary>Loading panel before a scene change.</summary>
    public required SceneObject LoadingPanel { get; init; }
}
