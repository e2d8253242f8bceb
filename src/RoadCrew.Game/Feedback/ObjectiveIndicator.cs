using System.Globalization;
using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Feedback;

/// <summary>
/// An arrow at the edge of the screen pointing to where the level wants the player next, with the
/// distance, whenever that place is out of view: the nearest target of the first stage of the
/// level's way that still lasts (see <see cref="ObjectiveStep"/>). Hidden while the place is in
/// view, when there is none, and once the level's driving is over.
/// </summary>
public sealed class ObjectiveIndicator : Behaviour
{
    /// <summary>A target this far inside the screen's edges (share of half the screen) counts as in view.</summary>
    public const float ViewMargin = 0.1f;

    private const int MaxShownMetres = 999;
    private static readonly string[] Metres = BuildMetres();

    private readonly List<Camera> _cameras = [];
    private readonly List<VehicleController> _vehicles = [];
    private ObjectiveStep[] _route = [];
    private string? _shownMetres;

    /// <summary>The way of each level, by level index (a level without one shows no arrow).</summary>
    public ObjectiveStep[][] Routes { get; set; } = [];

    /// <summary>The arrow's group, moved to the screen's edge (its rectangle is in canvas pixels).</summary>
    public Widget? Group { get; set; }

    /// <summary>The arrow, turned to point.</summary>
    public Image? Arrow { get; set; }

    /// <summary>The distance written under it.</summary>
    public Label? Distance { get; set; }

    /// <summary>Pixels kept clear at the left, top, right and bottom of the screen (the HUD's corners).</summary>
    public Vector4 Insets { get; set; } = new(80f, 120f, 80f, 170f);

    /// <summary>The place pointed at now, or null.</summary>
    public Vector3? Target { get; private set; }

    /// <summary>True while the arrow is up.</summary>
    public bool Showing => Group is { IsVisible: true };

    /// <inheritdoc />
    protected override void OnStarted()
    {
        int level = Engine.Prefs.GetInt(PrefKeys.UnlockLevel);
        _route = level >= 0 && level < Routes.Length ? Routes[level] : [];
        // The scene's machines and cameras are all there from the start: look through those few each frame.
        Engine.FindAllComponents(_vehicles);
        Engine.FindAllComponents(_cameras);
        Show(false);
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        var vehicle = Driven();
        Target = vehicle is null || vehicle.DrivingOver ? null : Nearest(vehicle.Transform.Position);
        var camera = ViewingCamera();
        if (Target is not { } target || camera is null || Group is null)
        {
            Show(false);
            return;
        }
        var ui = Engine.Ui;
        var screen = new Vector2(ui.CanvasWidth, ui.CanvasHeight);
        var view = camera.Transform;
        var seen = ScreenPointer.Project(view.Position, view.Rotation, camera.FieldOfView, screen.X / screen.Y, target, out bool inFront);
        if (ScreenPointer.InView(seen, inFront, ViewMargin))
        {
            Show(false);
            return;
        }
        var at = ScreenPointer.EdgePlace(seen, screen, Insets, out float degrees);
        var r = Group.Rect;
        Group.Rect = new UiRect(at.X - r.Width / 2f, at.Y - r.Height / 2f, r.Width, r.Height);
        if (Arrow is not null) Arrow.Rotation = degrees;
        if (Distance is not null)
        {
            var from = vehicle!.Transform.Position;
            int metres = (int)MathF.Round(new Vector2(target.X - from.X, target.Z - from.Z).Length());
            string text = Metres[Math.Clamp(metres, 0, MaxShownMetres)];
            if (!ReferenceEquals(text, _shownMetres)) Distance.Text = _shownMetres = text;
        }
        Show(true);
    }

    /// <summary>The nearest target of the first stage that lasts, or null.</summary>
    public Vector3? Nearest(Vector3 from)
    {
        foreach (var step in _route)
        {
            if (!step.Lasts) continue;
            Vector3? best = null;
            float bestDistance = float.PositiveInfinity;
            var targets = step.Targets;
            for (int i = 0; i < targets.Count; i++)
            {
                var t = targets[i];
                if (!step.Counts(t)) continue;
                var p = t.Transform.Position;
                float d = Vector3.DistanceSquared(p, from);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = p;
                }
            }
            if (best is not null) return best;
        }
        return null;
    }

    private void Show(bool on)
    {
        if (Group is not null && Group.Owner.ActiveSelf != on) Group.Owner.SetActive(on);
    }

    // The camera the host draws with: the enabled one of highest priority, the earliest on a tie.
    private Camera? ViewingCamera()
    {
        Camera? best = null;
        foreach (var c in _cameras)
        {
            if (c.IsActiveAndEnabled && (best is null || c.Priority > best.Priority)) best = c;
        }
        return best;
    }

    // The machine being driven: the one switched on.
    private VehicleController? Driven()
    {
        foreach (var v in _vehicles)
        {
            if (v.IsActiveAndEnabled) return v;
        }
        return null;
    }

    private static string[] BuildMetres()
    {
        var texts = new string[MaxShownMetres + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " m";
        return texts;
    }
}
