using System.Globalization;
using RoadCrew.Game.Content.Menu;
using RoadCrew.Game.Records;
using RoadCrew.Game.Replays;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Replays;

/// <summary>Builds a replay's overlay in the replay's own engine, above everything the level draws.</summary>
public static class ReplayHudBuilder
{
    private static readonly ColorRgba Box = MenuStyle.LoadingScreen.WithAlpha(0.86f);

    /// <summary>The leave control, at the right edge under the clock, clear of every panel of the level.</summary>
    public static readonly UiRect LeaveRect = new(1034, 100, 230, 60);

    /// <summary>Builds the overlay; it survives nothing, as the replay's engine goes with the replay.</summary>
    public static ReplayHud Build(Engine engine, Replay replay)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(replay);
        var scene = engine.PersistentScene;
        var canvas = Kit.Canvas(scene, "ReplayHud", 100);
        string level = (replay.Level + 1).ToString(CultureInfo.InvariantCulture);
        string title = replay.Finished
            ? "REPLAY  -  LEVEL " + level + "  -  BEST RUN " + RunTimeText.Format(replay.TakenMs)
            : "REPLAY  -  LEVEL " + level;
        // Bottom centre, between the steering and the pedals, under the pause panel; the result panel
        // that ends the run takes that place, so the banner goes then.
        var banner = Kit.Panel(scene, "Banner", canvas, new UiRect(390, 732, 500, 48), Box, blocksPointer: false);
        banner.Anchor = UiAnchor.Bottom;
        banner.Roundness = 0.5f;
        banner.BorderColor = MenuStyle.Yellow;
        Kit.Label(scene, "Title", banner.Owner, new UiRect(0, 0, 500, 48), title, 24, TextAlign.Center, MenuStyle.Yellow, bold: true);

        var leave = Kit.Panel(scene, "Leave", canvas, LeaveRect, Box, blocksPointer: false);
        leave.Anchor = UiAnchor.TopRight;
        leave.Roundness = 0.5f;
        leave.BorderColor = MenuStyle.Cream.WithAlpha(0.6f);
        Kit.Label(scene, "Text", leave.Owner, new UiRect(0, 0, LeaveRect.Width, LeaveRect.Height), "LEAVE REPLAY  (Esc)", 20, TextAlign.Center, MenuStyle.Cream, bold: true);

        var state = Kit.Panel(scene, "State", canvas, new UiRect(1034, 168, 230, 44), Box, blocksPointer: false);
        state.Anchor = UiAnchor.TopRight;
        state.Roundness = 0.5f;
        var stateText = Kit.Label(scene, "StateText", state.Owner, new UiRect(0, 0, 230, 44), "", 20, TextAlign.Center, MenuStyle.Cream, bold: true);
        state.Owner.SetActive(false);

        var hud = canvas.AddComponent<ReplayHud>();
        hud.StateText = stateText;
        hud.StateBox = state.Owner;
        hud.Banner = banner.Owner;
        hud.Leave = leave;
        return hud;
    }
}
