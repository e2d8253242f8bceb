using System.Numerics;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content;

/// <summary>Small helpers for authoring scenes in code: objects with a mesh, a collider, UI widgets.</summary>
public static class Kit
{
    /// <summary>An empty object at a local position (and optional Y rotation in degrees).</summary>
    public static SceneObject Empty(Scene scene, string name, SceneObject? parent = null, Vector3 position = default, float yawDegrees = 0f)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        if (yawDegrees != 0f) o.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        return o;
    }

    /// <summary>An object drawn as a primitive of a size at a local position.</summary>
    public static SceneObject Mesh(Scene scene, string name, SceneObject? parent, MeshKind mesh, Vector3 position, Vector3 size, Material material, float yawDegrees = 0f)
    {
        var o = Empty(scene, name, parent, position, yawDegrees);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Size = size;
        r.Material = material;
        return o;
    }

    /// <summary>
    /// A soft contact shadow under an object: <paramref name="width"/> across it and
    /// <paramref name="length"/> along it, an ellipse when <paramref name="round"/>. It lies on the
    /// ground the site finds under it once the scene is built.
    /// </summary>
    public static ShadowCaster Shadow(SceneObject owner, float width, float length, bool round, float opacity = 0.45f)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var s = owner.AddComponent<ShadowCaster>();
        s.Size = new Vector2(width, length);
        s.Round = round;
        s.Opacity = opacity;
        return s;
    }

    /// <summary>A box drawn and solid (a wall, a barrier).</summary>
    public static SceneObject SolidBox(Scene scene, string name, SceneObject? parent, Vector3 position, Vector3 size, Material material, float yawDegrees = 0f)
    {
        var o = Mesh(scene, name, parent, MeshKind.Cube, position, size, material, yawDegrees);
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>An invisible trigger box with a tag.</summary>
    public static SceneObject TriggerBox(Scene scene, string name, SceneObject? parent, Vector3 position, Vector3 size, string tag)
    {
        var o = Empty(scene, name, parent, position);
        o.Tag = tag;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = true;
        return o;
    }

    /// <summary>A UI canvas root.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>A panel widget.</summary>
    public static Panel Panel(Scene scene, string name, SceneObject parent, UiRect rect, ColorRgba color, bool blocksPointer = true)
    {
        var o = scene.CreateObject(name, parent);
        var p = o.AddComponent<Panel>();
        p.Rect = rect;
        p.Color = color;
        p.BlocksPointer = blocksPointer;
        return p;
    }

    /// <summary>A text label.</summary>
    public static Label Label(Scene scene, string name, SceneObject parent, UiRect rect, string text, int size = 28,
        TextAlign align = TextAlign.Center, ColorRgba? color = null, bool bold = false, bool wrap = false)
    {
        var o = scene.CreateObject(name, parent);
        var l = o.AddComponent<Label>();
        l.Rect = rect;
        l.Text = text;
        l.FontSize = size;
        l.Align = align;
        l.VerticalAlign = VerticalAlign.Middle;
        l.Color = color ?? ColorRgba.White;
        l.Bold = bold;
        l.Wrap = wrap;
        return l;
    }

    /// <summary>A button bound to a handler.</summary>
    public static Button Button(Scene scene, string name, SceneObject parent, UiRect rect, string? caption, string handlerName, Action handler,
        ColorRgba? color = null, Sprite? icon = null, int captionSize = 28)
    {
        var o = scene.CreateObject(name, parent);
        var b = o.AddComponent<Button>();
        b.Rect = rect;
        b.Caption = caption;
        b.CaptionSize = captionSize;
        b.Icon = icon;
        if (color is { } c) b.Color = c;
        b.Bind(handlerName, handler);
        return b;
    }

    /// <summary>A slider with a range.</summary>
    public static Slider Slider(Scene scene, string name, SceneObject parent, UiRect rect, float min, float max, float value = 0f, bool interactable = true)
    {
        var o = scene.CreateObject(name, parent);
        var s = o.AddComponent<Slider>();
        s.Rect = rect;
        s.MinValue = min;
        s.MaxValue = max;
        s.Value = value;
        s.Interactable = interactable;
        s.ShowKnob = interactable;
        return s;
    }

    /// <summary>An image widget with a sprite.</summary>
    public static Image Image(Scene scene, string name, SceneObject parent, UiRect rect, Sprite? sprite, ColorRgba? color = null)
    {
        var o = scene.CreateObject(name, parent);
        var i = o.AddComponent<Image>();
        i.Rect = rect;
        i.Sprite = sprite;
        i.Color = color ?? ColorRgba.White;
        return i;
    }

    /// <summary>An audio source with a clip.</summary>
    public static AudioSource Audio(SceneObject owner, string clip, bool loop = false, bool playOnActivate = false, float volume = 1f)
    {
        var a = owner.AddComponent<AudioSource>();
        a.Clip = new AudioClip(clip);
        a.Loop = loop;
        a.PlayOnActivate = playOnActivate;
        a.Volume = volume;
        return a;
    }
}
