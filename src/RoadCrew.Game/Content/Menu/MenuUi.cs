using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>Building blocks of the front-end screens: cards, dialogs, the loading screen.</summary>
public static class MenuUi
{
    /// <summary>The whole canvas as the layout draws it (anchor such a widget with <see cref="UiAnchor.Fill"/>).</summary>
    public static readonly UiRect FullScreen = new(0, 0, UiSystem.LayoutWidth, UiSystem.LayoutHeight);

    /// <summary>A transparent full-screen group that lets the pointer through to its buttons.</summary>
    public static SceneObject Group(Scene scene, string name, SceneObject parent, bool active = true)
    {
        var p = Kit.Panel(scene, name, parent, FullScreen, ColorRgba.Clear, blocksPointer: false);
        p.Anchor = UiAnchor.Fill;
        p.Owner.SetActive(active);
        return p.Owner;
    }

    /// <summary>A rounded card.</summary>
    public static Panel Card(Scene scene, string name, SceneObject parent, UiRect rect, ColorRgba? color = null)
    {
        var p = Kit.Panel(scene, name, parent, rect, color ?? MenuStyle.Card);
        p.Roundness = 0.12f;
        p.BorderColor = MenuStyle.Yellow.WithAlpha(0.35f);
        return p;
    }

    /// <summary>A button with the menu's look.</summary>
    public static Button Button(Scene scene, string name, SceneObject parent, UiRect rect, string? caption, string handler, Action action,
        ColorRgba color, ColorRgba? text = null, int size = 30, string? icon = null)
    {
        var b = Kit.Button(scene, name, parent, rect, caption, handler, action, color, icon is null ? null : new Sprite(icon), size);
        b.TextColor = text ?? MenuStyle.Ink;
        b.Roundness = 0.35f;
        return b;
    }

    /// <summary>A big headline with a shadow, readable over the 3D view.</summary>
    public static Label Title(Scene scene, string name, SceneObject parent, UiRect rect, string text, int size, ColorRgba color,
        TextAlign align = TextAlign.Center)
    {
        var l = Kit.Label(scene, name, parent, rect, text, size, align, color, bold: true);
        l.Shadow = true;
        return l;
    }

    /// <summary>A full-screen dimmer with a centred dialog card; returns the dimmer and the card.</summary>
    public static (SceneObject Root, SceneObject Card) Dialog(Scene scene, string name, SceneObject parent, float width, float height,
        string heading, string body)
    {
        var dim = Kit.Panel(scene, name, parent, FullScreen, MenuStyle.Dim);
        dim.Anchor = UiAnchor.Fill;
        var rect = new UiRect((UiSystem.LayoutWidth - width) / 2f, (UiSystem.LayoutHeight - height) / 2f, width, height);
        var card = Card(scene, name + "Card", dim.Owner, rect);
        card.BorderColor = MenuStyle.Yellow;
        Title(scene, "Heading", card.Owner, new UiRect(20, 24, width - 40, 56), heading, 44, MenuStyle.Yellow);
        var text = Kit.Label(scene, "Body", card.Owner, new UiRect(40, 92, width - 80, 90), body, 26, TextAlign.Center, MenuStyle.Cream, wrap: true);
        text.VerticalAlign = VerticalAlign.Top;
        return (dim.Owner, card.Owner);
    }

    /// <summary>The loading screen shown before another scene loads: opaque, with a hazard stripe and a tip.</summary>
    public static SceneObject LoadingScreen(Scene scene, string name, SceneObject parent, string tip)
    {
        var root = Kit.Panel(scene, name, parent, FullScreen, MenuStyle.LoadingScreen);
        root.Anchor = UiAnchor.Fill;
        Title(scene, "Title", root.Owner, new UiRect(0, 300, UiSystem.LayoutWidth, 90), "LOADING...", 72, MenuStyle.Yellow);
        // A hazard stripe under the word, made of alternating blocks.
        var bar = Kit.Panel(scene, "Stripe", root.Owner, new UiRect(340, 410, 600, 26), MenuStyle.Ink);
        for (int i = 0; i < 15; i++) Kit.Panel(scene, "Block" + i, bar.Owner, new UiRect(i * 40, 0, 20, 26), MenuStyle.Yellow);
        Kit.Label(scene, "Tip", root.Owner, new UiRect(140, 470, 1000, 80), tip, 26, TextAlign.Center, MenuStyle.Cream, wrap: true);
        root.Owner.SetActive(false);
        return root.Owner;
    }
}
