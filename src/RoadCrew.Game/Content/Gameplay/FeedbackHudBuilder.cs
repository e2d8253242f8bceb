using RoadCrew.Game.Content.Menu;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The HUD around the mission's own: the work counter (top left, where the meters go) and the arrow to the next place.</summary>
internal static class FeedbackHudBuilder
{
    /// <summary>Builds both on the HUD, inactive; <see cref="FeedbackWiring"/> puts them to work.</summary>
    public static FeedbackHudParts Build(Scene scene, HudParts hud)
    {
        // Counts run to 33 barrels or 5 loads; the counter sets its own range and caption.
        var counter = HudBuilder.Meter(scene, hud.Root, "WorkCounter", "WorkCounterBar", "WorkCounterText", "", 1f);
        counter.Text.Text = "";

        var pointer = Kit.Panel(scene, "ObjectivePointer", hud.Root, new UiRect(0, 0, 92, 100), MenuStyle.HudBacking, blocksPointer: false);
        pointer.Roundness = 0.4f;
        pointer.BorderColor = MenuStyle.Yellow;
        // Placed in canvas pixels by the indicator each frame.
        pointer.Anchor = UiAnchor.TopLeft;
        var arrow = Kit.Image(scene, "Arrow", pointer.Owner, new UiRect(16, 6, 60, 60), new Sprite(IconNames.ArrowUp), MenuStyle.Yellow);
        var metres = Kit.Label(scene, "Distance", pointer.Owner, new UiRect(0, 64, 92, 30), "", 20, TextAlign.Center, bold: true);
        pointer.Owner.SetActive(false);
        return new FeedbackHudParts { Counter = counter, Pointer = pointer, Arrow = arrow, Distance = metres };
    }
}
