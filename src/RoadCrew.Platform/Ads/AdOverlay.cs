using System.Numerics;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Ads;

/// <summary>
/// What the simulated networks put on screen, as plain data for the host to draw: at most one
/// full-screen ad (its kind, the game it promotes, a countdown, whether it may be closed or
/// skipped, and the rectangles of its parts) and the banners. While a full-screen ad is on screen
/// it covers the game and takes all input, as on a phone: close, skip and the ad itself are pressed
/// like buttons (press and release over the same control); Escape or Enter (the pad's B and A)
/// press close once it is offered.
/// </summary>
public sealed class AdOverlay : IScreenOverlay
{
    private readonly List<ShownBanner> _banners = [];
    private FullScreenShow? _show;
    private Control _pressedOn;

    internal AdOverlay()
    {
    }

    private enum Control { None, Close, Skip, Ad }

    /// <summary>The canvas width the overlay lays itself out on.</summary>
    public int CanvasWidth { get; private set; } = UiSystem.LayoutWidth;

    /// <summary>The canvas height the overlay lays itself out on.</summary>
    public int CanvasHeight { get; private set; } = UiSystem.LayoutHeight;

    /// <summary>The full-screen card, centred.</summary>
    public UiRect LandscapeCardRect => Centred(800f, 540f);

    /// <summary>The card of an ad requested in portrait (taller than wide), centred.</summary>
    public UiRect PortraitCardRect => Centred(400f, 720f);

    /// <summary>The close control, top right of the screen.</summary>
    public UiRect CloseRect => new(CanvasWidth - 84f, 24f, 60f, 60f);

    /// <summary>The skip control of rewarded ads, bottom right of the screen.</summary>
    public UiRect SkipRect => new(CanvasWidth - 224f, CanvasHeight - 84f, 200f, 60f);

    /// <summary>Which full-screen ad is on screen.</summary>
    public AdOverlayKind Kind => _show?.Kind ?? AdOverlayKind.None;

    /// <summary>True while a full-screen ad is on screen.</summary>
    public bool IsShowing => _show is not null;

    /// <summary>"main" or "secondary": the network of the ad on screen (empty when none).</summary>
    public string Network => _show?.Network ?? "";

    /// <summary>The game the ad on screen promotes, or null.</summary>
    public CrossPromotedGame? Game => _show?.Game;

    /// <summary>The card's heading.</summary>
    public string Title => _show is null ? "" : _show.Game.Title;

    /// <summary>The line under the heading: the game's tagline, or what watching earns.</summary>
    public string Subtitle => _show is null ? "" : _show.IsRewarded && !_show.RewardGiven ? "Watch to the end to earn your reward" : _show.Game.Tagline;

    /// <summary>The card's rectangle (portrait-shaped when the ad was requested in portrait).</summary>
    public UiRect CardRect => _show?.Orientation == AdOrientation.Portrait ? PortraitCardRect : LandscapeCardRect;

    /// <summary>Seconds left until the ad may be closed (and, for rewarded ads, until the reward).</summary>
    public double SecondsLeft => _show is null ? 0 : Math.Max(0, _show.Length - _show.Elapsed);

    /// <summary>The countdown as shown: whole seconds, rounded up.</summary>
    public int CountdownSeconds => (int)Math.Ceiling(SecondsLeft - 1e-9);

    /// <summary>True once the close control may be pressed.</summary>
    public bool CloseAllowed => _show is not null && SecondsLeft <= 0;

    /// <summary>True while a rewarded ad can be skipped (ending it without the reward).</summary>
    public bool SkipAvailable => _show is { IsRewarded: true } && SecondsLeft > 0;

    /// <summary>True once a rewarded ad on screen has granted its reward.</summary>
    public bool RewardGranted => _show?.RewardGiven ?? false;

    /// <summary>The banners on screen, in the order they appeared.</summary>
    public IReadOnlyList<ShownBanner> Banners => _banners;

    /// <summary>Full-screen ads shown so far.</summary>
    public int ShownCount { get; private set; }

    /// <inheritdoc />
    public bool CoversGame => _show is not null;

    /// <summary>Presses the close control; false when there is none to press yet.</summary>
    public bool Close()
    {
        if (_show is null || !CloseAllowed) return false;
        End(skipped: false);
        return true;
    }

    /// <summary>Presses the skip control of a rewarded ad; false when it is not offered.</summary>
    public bool Skip()
    {
        if (!SkipAvailable) return false;
        End(skipped: true);
        return true;
    }

    /// <summary>Presses the ad itself.</summary>
    public bool ClickAd()
    {
        if (_show is null) return false;
        _show.Clicked?.Invoke();
        return true;
    }

    /// <inheritdoc />
    public void OnPointer(Vector2 canvasPosition, bool wentDown, bool held, bool wentUp)
    {
        var over = ControlAt(canvasPosition);
        if (wentDown) _pressedOn = over;
        if (!wentUp) return;
        var pressed = _pressedOn;
        _pressedOn = Control.None;
        if (pressed != over) return;
        switch (pressed)
        {
            case Control.Close: Close(); break;
            case Control.Skip: Skip(); break;
            case Control.Ad: ClickAd(); break;
        }
    }

    /// <inheritdoc />
    public void OnKeyPressed(Key key)
    {
        // The back and confirm keys close an ad once it may be closed; they never skip a reward.
        if (key is Key.Escape or Key.Enter) Close();
    }

    private Control ControlAt(Vector2 p)
    {
        if (_show is null) return Control.None;
        if (CloseAllowed && CloseRect.Contains(p)) return Control.Close;
        if (SkipAvailable && SkipRect.Contains(p)) return Control.Skip;
        return CardRect.Contains(p) ? Control.Ad : Control.None;
    }

    internal bool TryPresent(FullScreenShow show)
    {
        if (_show is not null) return false;
        _show = show;
        _pressedOn = Control.None;
        ShownCount++;
        return true;
    }

    internal void Advance(double seconds)
    {
        var show = _show;
        if (show is null) return;
        show.Elapsed += seconds;
        if (show.IsRewarded && !show.RewardGiven && show.Elapsed >= show.Length - 1e-9)
        {
            show.RewardGiven = true;
            show.Rewarded?.Invoke();
        }
    }

    /// <inheritdoc />
    public void CanvasResized(int width, int height)
    {
        CanvasWidth = width;
        CanvasHeight = height;
        foreach (var banner in _banners) Place(banner);
    }

    internal void AddBanner(ShownBanner banner)
    {
        Place(banner);
        _banners.Add(banner);
    }

    private void Place(ShownBanner banner) => banner.Rect = ShownBanner.RectFor(banner.Size, banner.Place, CanvasWidth, CanvasHeight);

    private UiRect Centred(float width, float height) => new((CanvasWidth - width) / 2f, (CanvasHeight - height) / 2f, width, height);

    internal void RemoveBanner(ShownBanner banner) => _banners.Remove(banner);

    private void End(bool skipped)
    {
        var show = _show!;
        _show = null;
        _pressedOn = Control.None;
        show.Closed?.Invoke(skipped);
    }
}
