/*
 * Offers one member for each kind of result a field selector can give, read by reflection under
 * its exact name, and counts key input once per frame in OnFrame.
 */
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.TestScenes;

/// <summary>State for field selectors and a record of the input the game saw.</summary>
#pragma warning disable CA1051 // public fields, as the game's own components carry them
internal sealed class ProbeState : Behaviour
{
    public Label? Caption;
    public SceneObject[] Items = [];
    public List<SceneObject> Pieces = [];
#pragma warning disable CS0649 // left unset on purpose: an unset reference
    /// <summary>
    /// Null resolves to a match that holds nothing, whereas a misspelled member name throws.
    /// </summary>
    public SceneObject? Missing;
#pragma warning restore CS0649
    public int Count = 3;
    public float Remaining = 12.5f;

    public int WHeldFrames { get; private set; }

    public int EDownFrames { get; private set; }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        // Adds one for each frame W is held, so ten held frames give 10.
        if (input.IsKeyHeld(Key.W)) WHeldFrames++;
        if (input.IsKeyDown(Key.E))
        {
            EDownFrames++;
            Engine.Log.Info("key E went down");
        }
    }
}
#pragma warning restore CA1051
