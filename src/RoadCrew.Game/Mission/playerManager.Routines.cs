/*
 * Timed steps of the mission, written as iterator routines that run up to a wait, let game time
 * pass and then finish. The finish and fail routines hide the pedals, mute the sound, wait, show a
 * panel and freeze time. The phase sequences stop the vehicle, show a popup or loading screen,
 * then switch on the objects of the next phase. The meter tests reach the finish through
 * SlowMotionFinish, while the collision and trigger-exit handlers start their routines directly.
 */
using System.Numerics;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Timing;

namespace RoadCrew.Game.Mission;

public sealed partial class playerManager
{
    /// <summary>Slow motion at the finish: time scale, physics step to match.</summary>
    internal const float SlowMotionScale = 0.33f;

    /// <summary>The physics step the slow-motion step is scaled from.</summary>
    internal const float BasePhysicsStep = 0.02f;

    /// <summary>
    /// Time scale 0.33, then the physics step set to that scale times 0.02 s, then the completion
    /// routine. Nothing sets the physics step back: later runs keep the finer step.
    /// </summary>
    private void SlowMotionFinish()
    {
        var clock = Engine.Clock;
        clock.TimeScale = SlowMotionScale;
        // Reads the scale back, so it must follow the assignment above: 0.33 * 0.02 gives a step
        // of 0.0066 s. At 0.33 game seconds per real second that is still about 50 steps per real
        // second, so slow motion stays smooth.
        clock.PhysicsStep = clock.TimeScale * BasePhysicsStep;
        StartRoutine(GameCompleteRoutine());
    }

    /// <summary>Entry 4 of <see cref="players"/> takes over on a marker's pose; entries 0-3, 5, 6 are switched off.</summary>
    private void HandOverTo4(SceneObject marker)
    {
        // Needs at least seven entries in players. Entry 4 is switched on and placed first, so a
        // shorter array ends the method with entry 4 already active and some of the others still
        // on.
        var next = players[4];
        next.SetActive(true);
        next.Transform.Position = marker.Transform.Position;
        next.Transform.Rotation = marker.Transform.Rotation;
        players[0].SetActive(false);
        players[1].SetActive(false);
        players[2].SetActive(false);
        players[3].SetActive(false);
        players[5].SetActive(false);
        players[6].SetActive(false);
    }

    /// <summary>Stops the vehicle this component rides on (its turning is left alone).</summary>
    private void StopVehicle() => Owner.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;

    /// <summary>
    /// Calling this only creates the iterator; nothing in it runs until StartRoutine is given the
    /// result.
    /// </summary>
    public IEnumerator<Wait> GameCompleteRoutine()
    {
        // Comes before the wait so that the countdown can no longer fail the level or offer extra
        // time while the finish plays.
        GameManagerGPScript?.CompletionBegun();
        Gas.SetActive(false);
        Brake.SetActive(false);
        SoundRule.MuteAll(Engine);
        // Waits count scaled time: after SlowMotionFinish this second lasts about 1 / 0.33, or 3
        // real seconds.
        yield return Wait.ForSeconds(1f);
        levelCompletePanel.SetActive(true);
        // Freezing has to come after the wait, because a scaled wait would not run out at time
        // scale 0.
        Engine.Clock.TimeScale = 0f;
    }

    /// <summary>
    /// CollisionEnter clears screncheck when it starts this, so further hits do not start it again.
    /// </summary>
    public IEnumerator<Wait> GameFailRoutine()
    {
        Gas.SetActive(false);
        Brake.SetActive(false);
        SoundRule.MuteAll(Engine);
        yield return Wait.ForSeconds(1.5f);
        GameOver.SetActive(true);
        Engine.Clock.TimeScale = 0f;
    }

    public IEnumerator<Wait> Level1CompleteRoutine()
    {
        GameManagerGPScript?.CompletionBegun();
        Gas.SetActive(false);
        Brake.SetActive(false);
        SoundRule.MuteAll(Engine);
        vehicleCam.SetActive(false);
        Level1Cam.SetActive(true);
        // Leaves five seconds of game time for the view from Level1Cam before the panel covers it.
        yield return Wait.ForSeconds(5f);
        levelCompletePanel.SetActive(true);
        Engine.Clock.TimeScale = 0f;
    }

    public IEnumerator<Wait> Level5Sequence()
    {
        StopVehicle();
        Loading.SetActive(true);
        yield return Wait.ForSeconds(1f);
        // Switches off entries 0 to 4, so the array must hold at least RoadSections entries.
        for (int i = 0; i < SiteCounts.RoadSections; i++) PicesOfRoadsLevel5[i].SetActive(false);
        dumpTruckRoadPieces.SetActive(true);
        Loading.SetActive(false);
        level5Directions1.SetActive(false);
        level5Directions2.SetActive(true);
        level5complete.SetActive(true);
        // Runs last, once the loading screen is gone and the directions are swapped, since it
        // switches off the other vehicles in players.
        HandOverTo4(PositionForLevel5);
    }

    public IEnumerator<Wait> Level6Sequence()
    {
        ShowPopup("Drop the mud on the construction area");
        yield return Wait.ForSeconds(2f);
        PopUp.SetActive(false);
        dumpTruckmud.SetActive(true);
        Level6Directions.SetActive(true);
    }

    public IEnumerator<Wait> Level7Sequence()
    {
        ShowPopup("Bring the cement to the area where laborers are waiting to work");
        yield return Wait.ForSeconds(2f);
        PopUp.SetActive(false);
        dumpTruckcement.SetActive(true);
        Level7Directions.SetActive(true);
    }

    /// <summary>
    /// Started on leaving the level's exit volume, which TriggerExit removes first so that the same
    /// volume cannot start it twice.
    /// </summary>
    public IEnumerator<Wait> Level8Sequence()
    {
        ShowPopup("cover the complete area and balance it to give it a finished look");
        yield return Wait.ForSeconds(2f);
        PopUp.SetActive(false);
        Level8Directions.SetActive(true);
    }

    public IEnumerator<Wait> Level10Sequence()
    {
        ShowPopup("be quick and let\u2019s bring the gravels to the site");
        yield return Wait.ForSeconds(2f);
        PopUp.SetActive(false);
        dumpTruckgravel.SetActive(true);
        Level10Directions.SetActive(true);
    }

    public IEnumerator<Wait> Level11Sequence()
    {
        ShowPopup("Good job, that\u2019s what the road needed to have a look ");
        yield return Wait.ForSeconds(2f);
        PopUp.SetActive(false);
        Level11Directions.SetActive(true);
    }

    public IEnumerator<Wait> Level12Sequence()
    {
        ShowPopup("be quick and let\u2019s bring the asphalt to the site");
        yield return Wait.ForSeconds(2f);
        PopUp.SetActive(false);
        dumpTruckasphalt.SetActive(true);
        Level12Directions.SetActive(true);
    }

    public IEnumerator<Wait> Level13Sequence()
    {
        ShowPopup("Good job, that\u2019s what the road needed to have a look ");
        yield return Wait.ForSeconds(2f);
        PopUp.SetActive(false);
        Level13Directions.SetActive(true);
    }

    public IEnumerator<Wait> Level14Sequence()
    {
        ShowPopup("Now draw a mark line to be more precise with driving rules");
        yield return Wait.ForSeconds(2f);
        PopUp.SetActive(false);
        Level14Directions.SetActive(true);
    }

    /// <summary>Step 1 of the popup sequences: stop the vehicle, show the popup, then set its text.</summary>
    private void ShowPopup(string text)
    {
        // Zeroes the velocity once and leaves the time scale alone, so the vehicle can move again
        // while the popup is up. The caller hides PopUp after its own wait.
        StopVehicle();
        PopUp.SetActive(true);
        PopupText.Text = text;
    }
}
