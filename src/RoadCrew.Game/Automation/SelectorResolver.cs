using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation;

/// <summary>
/// Finds what a selector names: <c>tag:TAG</c> (the first active object with the tag),
/// <c>Type.field</c> / <c>Type.field[i]</c> (a field of the loaded component of that type, by its
/// simple class name; for <c>playerManager</c> the one on the active vehicle), a path
/// <c>A/B/C</c>, or a name (the first active object with it, else any). For clicks, also the
/// handler name a button invokes.
/// </summary>
public static partial class SelectorResolver
{
    /// <summary>Components that exist once per vehicle: the selector means the active vehicle's.</summary>
    private static readonly HashSet<string> PerVehicleTypes = new(StringComparer.Ordinal) { "playerManager" };

    [GeneratedRegex(@"^([A-Za-z_][A-Za-z0-9_]*)\.([A-Za-z_][A-Za-z0-9_]*)(?:\[([0-9]+)\])?$", RegexOptions.CultureInvariant)]
    private static partial Regex FieldPattern();

    /// <summary>Resolves a selector now; failures only for selectors that are plainly wrong (no such field, index outside).</summary>
    public static SelectorMatch Resolve(Engine engine, string selector, bool forClick = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(selector);
        if (selector.StartsWith("tag:", StringComparison.Ordinal))
        {
            return SelectorMatch.ForObject(selector, engine.FindWithTag(selector[4..]));
        }

        var m = FieldPattern().Match(selector);
        if (m.Success && FindComponent(engine, m.Groups[1].Value) is { } component)
        {
            object? value = ReadMember(component, m.Groups[2].Value, selector);
            if (m.Groups[3].Success) value = Index(value, int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), selector);
            return SelectorMatch.ForValue(selector, value);
        }

        var active = FindByName(engine, selector, includeInactive: false);
        if (active is not null) return SelectorMatch.ForObject(selector, active);
        if (forClick && FindButtonByHandler(engine, selector, activeOnly: true) is { } button) return SelectorMatch.ForValue(selector, button);
        var any = FindByName(engine, selector, includeInactive: true);
        if (any is not null) return SelectorMatch.ForObject(selector, any);
        if (forClick && FindButtonByHandler(engine, selector, activeOnly: false) is { } hidden) return SelectorMatch.ForValue(selector, hidden);
        return SelectorMatch.Nothing(selector);
    }

    private static SceneObject? FindByName(Engine engine, string name, bool includeInactive)
    {
        if (!name.Contains('/', StringComparison.Ordinal)) return engine.FindByName(name, includeInactive);
        var hit = engine.ActiveScene?.FindByPath(name) ?? engine.PersistentScene.FindByPath(name);
        return hit is not null && (includeInactive || hit.ActiveInHierarchy) ? hit : null;
    }

    // Several screens may bind one handler (CONTROLS on the menu and on the settings screen over
    // it): the one a player can reach now comes first, then any on screen, then any at all.
    private static Button? FindButtonByHandler(Engine engine, string handler, bool activeOnly)
    {
        var buttons = new List<Button>();
        engine.FindAllComponents(buttons);
        Button? visible = null, hidden = null;
        foreach (var b in buttons)
        {
            if (b.HandlerName != handler) continue;
            if (!b.IsVisible)
            {
                if (!activeOnly) hidden ??= b;
                continue;
            }
            if (engine.Ui.HitTest(b.CanvasRect.Center) == b) return b;
            visible ??= b;
        }
        return visible ?? hidden;
    }

    /// <summary>The loaded component whose class has this simple name: an active one first, else any.</summary>
    public static Behaviour? FindComponent(Engine engine, string typeName)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Behaviour? firstActive = null, firstAny = null;
        bool perVehicle = PerVehicleTypes.Contains(typeName);
        foreach (var c in ComponentNameIndex.Named(engine, typeName))
        {
            if (c.Owner.IsDestroyed) continue;
            firstAny ??= c;
            if (!c.Owner.ActiveInHierarchy) continue;
            if (perVehicle && IsOnActiveVehicle(c)) return c;
            firstActive ??= c;
        }
        return firstActive ?? firstAny;
    }

    private static bool IsOnActiveVehicle(Behaviour c)
    {
        for (var o = c.Owner; o is not null; o = o.Parent)
        {
            foreach (var other in o.Components)
            {
                if (other is VehicleController { IsActiveAndEnabled: true }) return true;
            }
        }
        return false;
    }

    private static object? ReadMember(Behaviour component, string member, string selector)
    {
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        for (var type = component.GetType(); type is not null && type != typeof(object); type = ComponentBaseOf(type))
        {
            if (type.GetField(member, Flags) is { } field) return field.GetValue(field.IsStatic ? null : component);
            if (type.GetProperty(member, Flags) is { GetMethod: not null } property && property.GetIndexParameters().Length == 0)
            {
                return property.GetValue(property.GetMethod.IsStatic ? null : component);
            }
        }
        throw new ScenarioFailureException($"{selector}: {component.GetType().Name} has no field or property \"{member}\"");
    }

    /// <summary>
    /// The next class up a component's chain. Every class from a component's type up to
    /// <see cref="Behaviour"/> is itself a component type, whose members Behaviour's annotation keeps.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "Every base class of a component up to Behaviour is a component type; Behaviour's DynamicallyAccessedMembers keeps its members.")]
    [return: DynamicallyAccessedMembers(Behaviour.ComponentMembers)]
    private static Type? ComponentBaseOf([DynamicallyAccessedMembers(Behaviour.ComponentMembers)] Type type) => type.BaseType;

    private static object? Index(object? value, int index, string selector)
    {
        if (value is null) return null;
        if (value is not IList list) throw new ScenarioFailureException($"{selector}: the field is not a list or array, it cannot be indexed");
        if (index >= list.Count) throw new ScenarioFailureException($"{selector}: index {index} is outside the list (it holds {list.Count})");
        return list[index];
    }
}
