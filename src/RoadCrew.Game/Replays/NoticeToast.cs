using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Replays;

/// <summary>A short message that shows for a few seconds of real time (the menu often runs with time frozen).</summary>
public sealed class NoticeToast : Behaviour
{
    private float _left;

    /// <summary>The box that shows and hides.</summary>
    public SceneObject? Box { get; set; }

    /// <summary>The message.</summary>
    public Label? Text { get; set; }

    /// <summary>Seconds a message stays.</summary>
    public float Seconds { get; set; } = 5f;

    /// <summary>Shows a message.</summary>
    public void Show(string message)
    {
        if (Text is not null) Text.Text = message;
        Box?.SetActive(true);
        _left = Seconds;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_left <= 0f) return;
        _left -= Engine.Clock.UnscaledDeltaTime;
        if (_left <= 0f) Box?.SetActive(false);
    }
}
