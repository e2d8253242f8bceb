using System.Text.Json;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation;

/// <summary>
/// The game's state as JSON for tools and bug reports: scene, frame, time scale, physics step,
/// preferences, and every active object with its name, path, tag and world position, plus
/// <c>text</c> for labels, <c>interactable</c> (and <c>handler</c>) for buttons and <c>value</c> for sliders.
/// </summary>
public static class StateDump
{
    /// <summary>Writes the dump to a file (its folder is created).</summary>
    public static void WriteFile(Engine engine, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var stream = File.Create(path);
        Write(engine, stream);
    }

    /// <summary>Writes the dump to a stream.</summary>
    public static void Write(Engine engine, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", engine.ActiveScene?.Name);
        json.WriteNumber("frame", engine.FrameCount);
        json.WriteNumber("time", engine.Clock.Time);
        json.WriteNumber("timeScale", engine.Clock.TimeScale);
        json.WriteNumber("physicsStep", engine.Clock.PhysicsStep);
        json.WriteStartObject("prefs");
        foreach (var (key, value) in engine.Prefs.Snapshot()) json.WriteNumber(key, value);
        json.WriteEndObject();
        json.WriteStartArray("objects");
        engine.VisitObjects(o => WriteObject(json, o));
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter json, SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        json.WriteStartObject();
        json.WriteString("name", o.Name);
        json.WriteString("path", o.Path);
        json.WriteString("tag", o.Tag);
        var p = o.Transform.Position;
        json.WriteStartArray("position");
        json.WriteNumberValue(p.X);
        json.WriteNumberValue(p.Y);
        json.WriteNumberValue(p.Z);
        json.WriteEndArray();
        if (o.GetComponent<Label>() is { } label) json.WriteString("text", label.Text);
        if (o.GetComponent<Button>() is { } button)
        {
            json.WriteBoolean("interactable", button.Interactable);
            if (button.HandlerName is not null) json.WriteString("handler", button.HandlerName);
            if (button.Caption is not null) json.WriteString("caption", button.Caption);
        }
        if (o.GetComponent<Slider>() is { } slider) json.WriteNumber("value", slider.Value);
        json.WriteEndObject();
    }
}
