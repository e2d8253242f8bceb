/*
 * Draws the ad overlay and the UI's note straight to the screen with raylib, holding no ad state
 * of its own. On each call Draw reads the engine's current state and paints banners, then the
 * full-screen card, then the note; later drawing covers earlier, so the note stays readable over
 * the card's dimmed backdrop. Placement of banners, card, close and skip controls comes from the
 * overlay, and only the details inside them are worked out here. All text goes through the
 * TextPainter given to the constructor.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Desktop.Text;
using RoadCrew.Desktop.Ui;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;
using TextVertical = RoadCrew.Desktop.Text.VerticalAlign;

namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// Draws what the ad networks put on screen above the game's UI: banners, and the full-screen card
/// with its countdown, close and skip controls.
/// </summary>
internal sealed class OverlayPainter
{
    private static readonly Color Ink = new(30, 30, 30, 255);
    private static readonly Color White = new(250, 250, 250, 255);
    /// <summary>
    /// NoteBottomGap runs from the canvas's bottom edge to the top of the box, not to its
    /// underside. A one-line note 52 high leaves 58 below it, and a box taller than 110 would run
    /// off the canvas. NotePadding is the total for both sides, 14 each.
    /// </summary>
    private const float NoteWidth = 600f, NoteHeight = 52f, NoteBottomGap = 110f, NotePadding = 28f;
    private const int NoteTextSize = 22;
    private readonly TextPainter _text;
    /// <summary>
    /// The numbers 0 to 99 as text, made once so that the countdown creates no new string every
    /// frame. The index is the number itself.
    /// </summary>
    private readonly string[] _digits = new string[100];

    public OverlayPainter(TextPainter text)
    {
        _text = text;
        for (int i = 0; i < _digits.Length; i++) _digits[i] = i.ToString(CultureInfo.InvariantCulture);
    }

    public void Draw(Engine engine)
    {
        AdOverlay overlay = engine.Ads.Overlay;
        IReadOnlyList<ShownBanner> banners = overlay.Banners;
        for (int i = 0; i < banners.Count; i++) DrawBanner(banners[i]);

        if (overlay.IsShowing) DrawFullScreen(overlay);

        DrawNote(engine.Ui);
    }

    // Low in the middle, between the steering buttons and the pedals, whatever the canvas's shape.
    private void DrawNote(UiSystem ui)
    {
        if (ui.Notes.Text is not { } text) return;

        // A longer note (a screenshot's path, why a best run cannot be played) wraps, and its box
        // grows downwards to hold it.
        float height = MathF.Max(NoteHeight, _text.Measure(text, FontFace.Bold, NoteTextSize, NoteWidth - NotePadding).Y + NotePadding);
        var box = new Rectangle((ui.CanvasWidth - NoteWidth) / 2f, ui.CanvasHeight - NoteBottomGap, NoteWidth, height);
        // One alpha drives fill, border and text, so the note fades as a whole.
        int alpha = (int)(255 * ui.Notes.Opacity);
        // The fill stays a little see-through, 215 at full opacity. Multiplying before dividing
        // matters in whole numbers: alpha 127 gives 107, while 127 / 255 first would give 0.
        Raylib.DrawRectangleRounded(box, 0.5f, 8, new Color(20, 26, 34, alpha * 215 / 255));
        Raylib.DrawRectangleRoundedLinesEx(box, 0.5f, 8, 2f, new Color(255, 204, 0, alpha));
        // Must keep the width the height was measured with, 600 - 28 = 572, or the text would wrap
        // differently from its box.
        var inside = new Rectangle(box.X + (NotePadding / 2f), box.Y, box.Width - NotePadding, box.Height);
        _text.Draw(text, inside, FontFace.Bold, NoteTextSize, new Color(250, 250, 250, alpha), HorizontalAlign.Centre, TextVertical.Middle);
    }

    private void DrawBanner(ShownBanner banner)
    {
        Rectangle r = UiPainter.ToRect(banner.Rect);
        Color accent = SceneRenderer.ToColor(banner.Game.Accent);
        Raylib.DrawRectangleRec(r, accent);
        Raylib.DrawRectangleLinesEx(r, 1f, new Color(0, 0, 0, 90));
        // Picks one of two layouts. A banner 50 high gets only a title at 4 to 26 and a tagline at
        // 28 to 48. One 250 high gets larger text, the tagline box ending at 182, and a button
        // from 186 to 230.
        bool tall = r.Height > 100f;
        int titleSize = tall ? 26 : 16;
        var title = new Rectangle(r.X + 10f, r.Y + (tall ? 30f : 4f), r.Width - 20f, tall ? 70f : 22f);
        _text.Draw(banner.Game.Title, title, FontFace.Bold, titleSize, White, HorizontalAlign.Centre, TextVertical.Middle);
        var tagline = new Rectangle(r.X + 10f, title.Y + title.Height + 2f, r.Width - 20f, tall ? 80f : 20f);
        _text.Draw(banner.Game.Tagline, tagline, FontFace.Regular, tall ? 18 : 12, White, HorizontalAlign.Centre, TextVertical.Top);
        if (tall)
        {
            var cta = new Rectangle(r.X + 60f, r.Y + r.Height - 64f, r.Width - 120f, 44f);
            Raylib.DrawRectangleRounded(cta, 0.5f, 8, White);
            _text.Draw("PLAY FREE", cta, FontFace.Bold, 20, accent, HorizontalAlign.Centre, TextVertical.Middle);
        }

        // Drawn last so that the banner's fill does not cover it.
        Badge(new Vector2(r.X + 2f, r.Y + 2f));
    }

    private void DrawFullScreen(AdOverlay overlay)
    {
        Raylib.DrawRectangle(0, 0, overlay.CanvasWidth, overlay.CanvasHeight, new Color(0, 0, 0, 200));
        Rectangle card = UiPainter.ToRect(overlay.CardRect);
        // With no game to advertise the card turns dark grey; the title and subtitle are still
        // drawn from the overlay.
        Color accent = overlay.Game is { } game ? SceneRenderer.ToColor(game.Accent) : new Color(60, 60, 60, 255);
        Raylib.DrawRectangleRounded(card, 0.06f, 8, accent);
        var art = new Rectangle(card.X + 24f, card.Y + 24f, card.Width - 48f, card.Height * 0.45f);
        Raylib.DrawRectangleRounded(art, 0.08f, 8, new Color(255, 255, 255, 40));
        IconPainter.Draw(IconNames.Play, new Rectangle(art.X + (art.Width * 0.5f) - 60f, art.Y + (art.Height * 0.5f) - 60f, 120f, 120f), new Color(255, 255, 255, 200));

        // Title and subtitle hang from the art, the button from the card's bottom. On a card 600
        // high the art ends at 294, the title starts at 310, the subtitle box ends at 434 and the
        // button starts at 516.
        float y = art.Y + art.Height + 16f;
        _text.Draw(overlay.Title, new Rectangle(card.X + 24f, y, card.Width - 48f, 60f), FontFace.Bold, 40, White, HorizontalAlign.Centre, TextVertical.Middle);
        _text.Draw(overlay.Subtitle, new Rectangle(card.X + 24f, y + 64f, card.Width - 48f, 60f), FontFace.Regular, 24, White, HorizontalAlign.Centre, TextVertical.Top);
        var cta = new Rectangle(card.X + (card.Width * 0.5f) - 140f, card.Y + card.Height - 84f, 280f, 60f);
        Raylib.DrawRectangleRounded(cta, 0.5f, 8, White);
        _text.Draw("PLAY NOW", cta, FontFace.Bold, 28, accent, HorizontalAlign.Centre, TextVertical.Middle);
        Badge(new Vector2(card.X + 12f, card.Y + 12f));

        Rectangle close = UiPainter.ToRect(overlay.CloseRect);
        var centre = new Vector2(close.X + (close.Width * 0.5f), close.Y + (close.Height * 0.5f));
        // The radius comes from the width alone, so the circle fits the close area only while that
        // is square.
        Raylib.DrawCircleV(centre, close.Width * 0.5f, new Color(20, 20, 20, 220));
        if (overlay.CloseAllowed)
        {
            IconPainter.Draw(IconNames.Close, new Rectangle(close.X + 12f, close.Y + 12f, close.Width - 24f, close.Height - 24f), White);
            // Escape and Enter close it too: say so for players on keys or a pad.
            _text.Draw("Esc", new Rectangle(close.X, close.Y + close.Height + 4f, close.Width, 22f), FontFace.Bold, 16, White, HorizontalAlign.Centre, TextVertical.Top);
        }
        else
        {
            // Keeps the index inside the table: 120 seconds shows as 99 until the count drops
            // below that, and a negative value shows as 0.
            int seconds = Math.Clamp(overlay.CountdownSeconds, 0, _digits.Length - 1);
            _text.Draw(_digits[seconds], close, FontFace.Bold, 26, White, HorizontalAlign.Centre, TextVertical.Middle);
        }

        // Both labels use the same rectangle, so at most one is drawn, and the skip offer wins.
        // With neither flag set the place stays empty.
        if (overlay.SkipAvailable)
        {
            Rectangle skip = UiPainter.ToRect(overlay.SkipRect);
            Raylib.DrawRectangleRounded(skip, 0.5f, 8, new Color(20, 20, 20, 220));
            _text.Draw("Skip (no reward)", skip, FontFace.Bold, 20, White, HorizontalAlign.Centre, TextVertical.Middle);
        }
        else if (overlay.RewardGranted)
        {
            Rectangle done = UiPainter.ToRect(overlay.SkipRect);
            Raylib.DrawRectangleRounded(done, 0.5f, 8, new Color(63, 163, 77, 230));
            _text.Draw("Reward earned", done, FontFace.Bold, 20, White, HorizontalAlign.Centre, TextVertical.Middle);
        }
    }

    private void Badge(Vector2 topLeft)
    {
        var badge = new Rectangle(topLeft.X, topLeft.Y, 30f, 18f);
        Raylib.DrawRectangleRounded(badge, 0.3f, 4, new Color(255, 204, 0, 255));
        _text.Draw("Ad", badge, FontFace.Bold, 12, Ink, HorizontalAlign.Centre, TextVertical.Middle);
    }
}
