using RoadCrew.Game.Controls;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Timing;

namespace RoadCrew.Game.Play;

public sealed partial class GameManagerGP
{
    /// <inheritdoc />
    protected override void OnFrame()
    {
        MyTimer -= Engine.Clock.DeltaTime;
        TimerText!.Text = CountdownFormat.Text(MyTimer);

        bool escape = PlayerControls.WentDown(Engine.Input, GameAction.Back);
        if (GamePausedPanel!.ActiveInHierarchy && escape)
        {
            GamePausedPanel.SetActive(false);
            Engine.Clock.TimeScale = 1f;
        }
        else if (!GamePausedPanel.ActiveInHierarchy && escape)
        {
            GamePausedPanel.SetActive(true);
            Engine.Clock.TimeScale = 0f;
        }

        // A level whose finish has begun is won: its wait must not be lost to the clock.
        if (completionBegun) return;
        float t = MyTimer;
        if (t > 15f) return;
        if (t > 0f)
        {
            if (TimeCheckRewardedVideo)
            {
                TimeRewardRewardedVideo!.SetActive(true);
                SoundRule.MuteAll(Engine);
                Engine.Clock.TimeScale = 0f;
            }
        }
        else if (screncheck)
        {
            if (!GameCompletePanel!.ActiveInHierarchy) StartRoutine(FailPanelRoutine());
            screncheck = false;
        }
    }

    /// <summary>
    /// The mission's completion has begun (a completion routine or a slow-motion finish): from now
    /// on the countdown neither offers extra time nor fails the level.
    /// </summary>
    public void CompletionBegun()
    {
        // The clock as the mission was done: the finish's own show that follows is not the player's time.
        if (!completionBegun) TimerAtCompletion = MyTimer;
        completionBegun = true;
    }

    /// <summary>The countdown at the moment the mission's completion began, or null while it has not.</summary>
    public float? TimerAtCompletion { get; private set; }

    /// <summary>Hides the driving controls at once, then shows the fail panel after 1.5 s of scaled time.</summary>
    public IEnumerator<Wait> FailPanelRoutine()
    {
        brake!.SetActive(false);
        Gas!.SetActive(false);
        TimerObject!.SetActive(false);
        yield return Wait.ForSeconds(1.5f);
        SoundRule.MuteAll(Engine);
        GameFailPanel!.SetActive(true);
        Engine.Clock.TimeScale = 0f;
    }
}
