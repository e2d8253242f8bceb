using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Services;
using RoadCrew.Platform.Timing;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Frontend;

/// <summary>
/// The intro scene's controller: fixes the display at launch, then either types the storyline
/// (first launch) or goes straight on to the menu.
/// </summary>
public sealed class StorylineManager : Behaviour
{
    /// <summary>Requested display width in pixels.</summary>
    public const int DisplayWidth = UiSystem.LayoutWidth;

    /// <summary>Requested display height in pixels.</summary>
    public const int DisplayHeight = UiSystem.LayoutHeight;

    /// <summary>Scaled seconds between launch and the first typed character.</summary>
    public const float TypingDelay = 0.1f;

    /// <summary>Scaled seconds between two typed characters.</summary>
    public const float CharacterInterval = 0.04f;

    /// <summary>The continue control; the scene binds its press to <see cref="CloseStoryLine"/>.</summary>
    public Button? StoryLineButton;

    /// <summary>The label the storyline is typed into.</summary>
    public Label? storylineText;

    /// <summary>The whole storyline; every character is typed, line breaks included.</summary>
    public string storylineStatements = "";

    private char[] storyLineCharArray = [];

    /// <summary>Shown just before the menu scene is loaded.</summary>
    public SceneObject? LoadingPanel;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        Engine.Display.RequestResolution(DisplayWidth, DisplayHeight, fullScreen: true);
        Engine.Display.SleepTimeout = DisplaySettings.NeverSleep;

        int firstPlay = Engine.Prefs.GetInt(PrefKeys.FirstPlay);
        if (firstPlay == 0)
        {
            Invoke(InitStoryline, TypingDelay);
        }
        else if (firstPlay == 1)
        {
            if (LoadingPanel is null) return;
            LoadingPanel.SetActive(true);
            Engine.Scenes.Load(SceneNames.MainMenu);
        }
    }

    private void InitStoryline()
    {
        storyLineCharArray = (storylineStatements ?? "").ToCharArray();
        if (storylineText is null) return;
        storylineText.Text = "";
        StartRoutine(StartTypeWritter());
    }

    private IEnumerator<Wait> StartTypeWritter()
    {
        var chars = storyLineCharArray;
        // An empty storyline has nothing to type: the label stays empty.
        if (chars.Length == 0) yield break;
        int index = 0;
        while (true)
        {
            var label = storylineText;
            if (label is null) yield break;
            label.Text += chars[index];
            if (index == chars.Length - 1) yield break;
            index++;
            yield return Wait.ForSeconds(CharacterInterval);
        }
    }

    /// <summary>Continue pressed: the intro counts as seen and the menu opens.</summary>
    public void CloseStoryLine()
    {
        Engine.Prefs.SetInt(PrefKeys.FirstPlay, 1);
        if (LoadingPanel is null) return;
        LoadingPanel.SetActive(true);
        Engine.Scenes.Load(SceneNames.MainMenu);
    }
}
