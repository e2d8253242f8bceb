/*
 * Paints the UI for one frame with immediate raylib calls, so it has to run while a drawing target
 * is open. Draw collects the engine's draw list, walks it from the first entry up so that later
 * widgets cover earlier ones, and hands each to the method for its type. Those methods turn the
 * widget's canvas rectangle into shapes, and pass text to the shared TextPainter and icons to
 * IconPainter. The touch-control opacity is read at the start of Draw and used while buttons are
 * painted, so it must be set before the loop.
 */
using System.Numerics;
using Raylib_cs;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Desktop.Text;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;
using Image = RoadCrew.Platform.Ui.Image;
using TextVertical = RoadCrew.Desktop.Text.VerticalAlign;
using UiVertical = RoadCrew.Platform.Ui.VerticalAlign;

namespace RoadCrew.Desktop.Ui;

/// <summary>Draws the engine's widget list onto the canvas, back to front.</summary>
internal sealed class UiPainter
{
    private const int Segments = 8;

    private readonly TextPainter _text;
    /// <summary>
    /// Multiplies the alpha of touch-control buttons only; refreshed by each Draw, so a change in
    /// the engine shows on the next frame.
    /// </summary>
    private float _touchOpacity = 1f;

    public UiPainter(TextPainter text)
    {
        _text = text;
    }

    /// <summary>Widgets drawn last frame.</summary>
    public int LastWidgetCount { get; private set; }

    public void Draw(Engine engine)
    {
        _touchOpacity = engine.Ui.TouchControlsOpacity;
        engine.Ui.CollectDrawList();
        IReadOnlyList<Widget> list = engine.Ui.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            // A widget whose type has no case here is passed over silently, so a new widget type
            // needs its own case to appear.
            switch (list[i])
            {
                case Panel p:
                    DrawPanel(p);
                    break;
                case Label l:
                    DrawLabel(l);
                    break;
                case Button b:
                    DrawButton(b);
                    break;
                case Slider s:
                    DrawSlider(s);
                    break;
                case Image img:
                    DrawImage(img);
                    break;
            }
        }

        // Drawn after the loop so that no widget can cover the ring.
        if (engine.Ui.Focus is { RingVisible: true, Focused: { } focused }) DrawFocusRing(focused);

        // Counts list entries, including those that painted nothing, such as an empty label; the
        // focus ring is not counted.
        LastWidgetCount = list.Count;
    }

    /// <summary>
    /// A white ring edged in black on both sides, a little outside the control: it reads on the
    /// yellow, green and slate faces and on dark panels and the bright sky alike. Around a small
    /// control in a tight table (the key buttons) it is drawn thinner and closer, so it does not
    /// cover the captions of the rows beside it.
    /// </summary>
    private static void DrawFocusRing(Widget focused)
    {
        Rectangle r = ToRect(focused.CanvasRect);
        float roundness = focused is Button b ? Math.Clamp(b.Roundness, 0.1f, 1f) : 1f;
        // Full size from a height of 56 up. A button 28 high gets 0.5: gap 3, edge 1.5, width 3.
        // The minimums on the next line stop the lines thinning further on smaller controls.
        float scale = Math.Clamp(r.Height / 56f, 0.45f, 1f);
        float gap = (focused is Slider ? 8f : 6f) * scale, edge = MathF.Max(1.5f, 3f * scale), width = MathF.Max(3f, 6f * scale);
        var ring = new Rectangle(r.X - gap, r.Y - gap, r.Width + (2f * gap), r.Height + (2f * gap));
        var outer = new Rectangle(ring.X - edge, ring.Y - edge, ring.Width + (2f * edge), ring.Height + (2f * edge));
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, Segments, edge, new Color(0, 0, 0, 220));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, Segments, width, Color.White);
        // For a full-scale button, gap and width are both 6, so this rectangle lands exactly on
        // the button's own edge; a slider's wider gap leaves it 2 outside.
        var inner = new Rectangle(ring.X + width, ring.Y + width, ring.Width - (2f * width), ring.Height - (2f * width));
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, Segments, MathF.Max(1f, 2f * scale), new Color(0, 0, 0, 200));
    }

    public static Rectangle ToRect(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Color C(ColorRgba c) => SceneRenderer.ToColor(c);

    private static void DrawPanel(Panel p)
    {
        Rectangle r = ToRect(p.CanvasRect);
        if (p.Color.A > 0.001f) Fill(r, p.Roundness, C(p.Color));

        // Tested apart from the face colour, so a panel with a transparent face can still show its
        // border.
        if (p.BorderColor.A > 0.001f)
        {
            if (p.Roundness > 0f)
            {
                Raylib.DrawRectangleRoundedLinesEx(r, p.Roundness, Segments, 2f, C(p.BorderColor));
            }
            else
            {
                Raylib.DrawRectangleLinesEx(r, 2f, C(p.BorderColor));
            }
        }
    }

    private void DrawLabel(Label l)
    {
        if (string.IsNullOrEmpty(l.Text) || l.Color.A <= 0.001f) return;

        Rectangle r = ToRect(l.CanvasRect);
        FontFace face = l.Bold ? FontFace.Bold : FontFace.Regular;
        HorizontalAlign h = Horizontal(l.Align);
        TextVertical v = Vertical(l.VerticalAlign);
        if (l.Shadow)
        {
            // Same size as the text's box, only shifted, so the shadow wraps at the same words; it
            // is drawn first to lie beneath the text.
            var shadowBox = new Rectangle(r.X + 2f, r.Y + 2f, r.Width, r.Height);
            // The shadow fades with its label: at alpha 0.5 it is drawn at 75 instead of 150.
            _text.Draw(l.Text, shadowBox, face, l.FontSize, new Color(0, 0, 0, (int)(150 * l.Color.A)), h, v, l.Wrap);
        }

        _text.Draw(l.Text, r, face, l.FontSize, C(l.Color), h, v, l.Wrap);
    }

    private void DrawButton(Button b)
    {
        Rectangle r = ToRect(b.CanvasRect);
        ColorRgba face = b.Color;
        ColorRgba ink = b.TextColor;
        if (b.IsTouchControl)
        {
            if (_touchOpacity <= 0.001f) return;

            face = face.WithAlpha(face.A * _touchOpacity);
            ink = ink.WithAlpha(ink.A * _touchOpacity);
        }

        float sink = 0f;
        // The order sets priority: disabled beats pressed, and pressed beats hovered, so a
        // disabled button never sinks or brightens.
        if (!b.Interactable)
        {
            // Washed out and greyed: clearly not pressable.
            float grey = (face.R * 0.3f) + (face.G * 0.59f) + (face.B * 0.11f);
            // Moves each channel three quarters of the way to the face's own brightness. For (1,
            // 0.5, 0) the grey is 0.595, giving about (0.70, 0.57, 0.45), so a hint of the hue
            // stays.
            face = new ColorRgba(Mix(face.R, grey, 0.75f), Mix(face.G, grey, 0.75f), Mix(face.B, grey, 0.75f), face.A * 0.6f);
            ink = ink.WithAlpha(ink.A * 0.5f);
        }
        else if (b.IsPressed)
        {
            face = face.Shade(0.78f);
            sink = 3f;
        }
        else if (b.IsHovered)
        {
            face = face.Shade(1.15f);
        }

        if (face.A > 0.001f)
        {
            // A darker lip under the face reads as a raised key; pressing sinks the face onto it.
            float lip = 4f;
            // On a button 60 high the lip spans 4 to 60 and the face 0 to 56. Pressed, the face
            // spans 3 to 59, leaving 1 of the lip showing.
            var under = new Rectangle(r.X, r.Y + lip, r.Width, r.Height - lip);
            Fill(under, b.Roundness, C(face.Shade(0.6f)));
            Fill(new Rectangle(r.X, r.Y + sink, r.Width, r.Height - lip), b.Roundness, C(face));
            if (b.IsHovered && b.Interactable && !b.IsPressed)
            {
                Raylib.DrawRectangleRoundedLinesEx(new Rectangle(r.X, r.Y, r.Width, r.Height - lip), b.Roundness, Segments, 2f, new Color(255, 255, 255, 160));
            }
        }

        // Includes the sink so that icon and caption move with the face; the height leaves a
        // margin of 2 above and below within it.
        var content = new Rectangle(r.X + 6f, r.Y + sink + 2f, r.Width - 12f, r.Height - 8f);
        bool hasCaption = !string.IsNullOrEmpty(b.Caption);
        if (b.Icon is { } icon)
        {
            Rectangle iconBox = content;
            if (hasCaption)
            {
                // Icon and caption sit together as one group, centred on the face.
                float side = MathF.Min(content.Height * 0.8f, content.Width * 0.3f);
                const float gap = 10f;
                float textWidth = _text.Measure(b.Caption, FontFace.Bold, b.CaptionSize).X;
                // With content 200 by 40 and text 80 wide, side is 32 and the group 122, so it
                // starts 39 in. A caption too wide for the face caps the group at the content
                // width, and the text wraps in what remains.
                float group = MathF.Min(content.Width, side + gap + textWidth);
                float left = content.X + ((content.Width - group) * 0.5f);
                iconBox = new Rectangle(left, content.Y + ((content.Height - side) * 0.5f), side, side);
                content = new Rectangle(left + side + gap, content.Y, MathF.Max(1f, content.X + content.Width - (left + side + gap)), content.Height);
                _text.Draw(b.Caption, content, FontFace.Bold, b.CaptionSize, C(ink), HorizontalAlign.Left, TextVertical.Middle, wrap: true);
                // Stops the centred caption below from being drawn over this one.
                hasCaption = false;
            }

            IconPainter.Draw(icon.Name, iconBox, C(ink));
        }

        if (hasCaption)
        {
            _text.Draw(b.Caption, content, FontFace.Bold, b.CaptionSize, C(ink), HorizontalAlign.Centre, TextVertical.Middle, wrap: true);
        }
    }

    private static void DrawSlider(Slider s)
    {
        Rectangle r = ToRect(s.CanvasRect);
        // With a knob the track is 40% of the height, at least 8 but never taller than the
        // control: 50 gives 20, 15 gives 8, 6 gives 6. Without one the bar fills the whole height.
        float trackHeight = s.ShowKnob ? MathF.Min(r.Height, MathF.Max(8f, r.Height * 0.4f)) : r.Height;
        var track = new Rectangle(r.X, r.Y + ((r.Height - trackHeight) * 0.5f), r.Width, trackHeight);
        Fill(track, 1f, C(s.TrackColor));
        float t = Math.Clamp(s.NormalizedValue, 0f, 1f);
        if (t > 0f)
        {
            // Never narrower than it is high, so the rounded ends keep their shape: on a track 200
            // by 20, a value of 0.05 draws 20 wide, not 10. Zero draws no fill.
            var fill = new Rectangle(track.X, track.Y, MathF.Max(track.Height, track.Width * t), track.Height);
            Fill(fill, 1f, C(s.FillColor));
        }

        if (s.ShowKnob)
        {
            float radius = MathF.Max(10f, r.Height * 0.5f);
            // The centre travels the full track, so at either end the knob overhangs it by its
            // radius.
            var centre = new Vector2(track.X + (track.Width * t), track.Y + (track.Height * 0.5f));
            Color knob = s.Interactable ? Color.White : new Color(190, 190, 190, 255);
            Raylib.DrawCircleV(centre + new Vector2(0f, 2f), radius, new Color(0, 0, 0, 90));
            Raylib.DrawCircleV(centre, radius, knob);
            Raylib.DrawCircleV(centre, radius * 0.45f, C(s.FillColor));
        }
    }

    private static void DrawImage(Image img)
    {
        Rectangle r = ToRect(img.CanvasRect);
        // Rotation applies only to sprites; an image without one is a plain, upright block of its
        // colour.
        if (img.Sprite is { } sprite && img.Rotation != 0f)
        {
            // Turned about the box's centre: draw it round the origin, then move and turn it there.
            Rlgl.PushMatrix();
            Rlgl.Translatef(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f), 0f);
            Rlgl.Rotatef(img.Rotation, 0f, 0f, 1f);
            IconPainter.Draw(sprite.Name, new Rectangle(-r.Width * 0.5f, -r.Height * 0.5f, r.Width, r.Height), C(img.Color));
            Rlgl.PopMatrix();
        }
        else if (img.Sprite is { } upright)
        {
            IconPainter.Draw(upright.Name, r, C(img.Color));
        }
        else if (img.Color.A > 0.001f)
        {
            Raylib.DrawRectangleRec(r, C(img.Color));
        }
    }

    private static void Fill(Rectangle r, float roundness, Color color)
    {
        // Skips boxes with no area, such as the face of a button no taller than its lip.
        if (r.Width <= 0f || r.Height <= 0f) return;

        if (roundness > 0f)
        {
            Raylib.DrawRectangleRounded(r, Math.Clamp(roundness, 0f, 1f), Segments, color);
        }
        else
        {
            Raylib.DrawRectangleRec(r, color);
        }
    }

    private static float Mix(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// Unlisted values fall back to left here, and to top in the vertical mapping below.
    /// </summary>
    private static HorizontalAlign Horizontal(TextAlign a) => a switch
    {
        TextAlign.Center => HorizontalAlign.Centre,
        TextAlign.Right => HorizontalAlign.Right,
        _ => HorizontalAlign.Left,
    };

    private static TextVertical Vertical(UiVertical v) => v switch
    {
        UiVertical.Middle => TextVertical.Middle,
        UiVertical.Bottom => TextVertical.Bottom,
        _ => TextVertical.Top,
    };
}
