using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Menu;

/// <summary>
/// The game's one UI palette (menu, intro, HUD and gameplay panels), with the icon and clip
/// names the screens share.
/// </summary>
public static class MenuStyle
{
    /// <summary>Construction yellow: main actions and the title.</summary>
    public static readonly ColorRgba Yellow = ColorRgba.FromHex("#F2B705");

    /// <summary>Safety orange: secondary actions.</summary>
    public static readonly ColorRgba Orange = ColorRgba.FromHex("#F28705");

    /// <summary>Warm off-white for text on dark panels.</summary>
    public static readonly ColorRgba Cream = ColorRgba.FromHex("#FFF6DC");

    /// <summary>Dark asphalt text on yellow faces.</summary>
    public static readonly ColorRgba Ink = ColorRgba.FromHex("#1E1E1E");

    /// <summary>Plain dark buttons.</summary>
    public static readonly ColorRgba Slate = ColorRgba.FromHex("#2F3A45");

    /// <summary>Destructive actions (quit, erase).</summary>
    public static readonly ColorRgba Red = ColorRgba.FromHex("#C8402F");

    /// <summary>Confirming green.</summary>
    public static readonly ColorRgba Green = ColorRgba.FromHex("#3E9B4F");

    /// <summary>Card behind a group of controls.</summary>
    public static readonly ColorRgba Card = new(0.09f, 0.11f, 0.14f, 0.82f);

    /// <summary>Dims the screen behind a dialog.</summary>
    public static readonly ColorRgba Dim = new(0f, 0f, 0f, 0.62f);

    /// <summary>The HUD's dark backing (timer, meters, sliders, popup).</summary>
    public static readonly ColorRgba HudBacking = ColorRgba.FromHex("#1B2430").WithAlpha(0.78f);

    /// <summary>The accelerator and the buttons that go on.</summary>
    public static readonly ColorRgba GasGreen = ColorRgba.FromHex("#3FA34D");

    /// <summary>The brake.</summary>
    public static readonly ColorRgba BrakeRed = ColorRgba.FromHex("#D0413B");

    /// <summary>Steering and pause buttons.</summary>
    public static readonly ColorRgba SteerGrey = ColorRgba.FromHex("#D9DDE2");

    /// <summary>Dims the world behind a gameplay panel.</summary>
    public static readonly ColorRgba PanelDim = new(0.03f, 0.05f, 0.08f, 0.62f);

    /// <summary>A gameplay panel's box.</summary>
    public static readonly ColorRgba PanelBox = ColorRgba.FromHex("#1F2A38").WithAlpha(0.96f);

    /// <summary>Quiet buttons and hints on a gameplay panel.</summary>
    public static readonly ColorRgba PanelGrey = ColorRgba.FromHex("#C9CED6");

    /// <summary>The screen behind a loading text.</summary>
    public static readonly ColorRgba LoadingScreen = ColorRgba.FromHex("#10161E");

    /// <summary>A level button that cannot be pressed yet.</summary>
    public static readonly ColorRgba Locked = ColorRgba.FromHex("#4A4F55");

    /// <summary>Text on a locked level button.</summary>
    public static readonly ColorRgba LockedText = ColorRgba.FromHex("#9AA0A6");

    /// <summary>Icon names the host draws.</summary>
    public static class Icons
    {
        public const string SoundOn = IconNames.SoundOn;
        public const string SoundOff = IconNames.SoundOff;
        public const string Lock = IconNames.Lock;
        public const string Play = IconNames.Play;
        public const string Back = IconNames.Back;
        public const string Star = IconNames.Star;
        public const string Video = IconNames.Video;
        public const string Close = IconNames.Close;
    }

    /// <summary>Clip names the host synthesises.</summary>
    public static class Clips
    {
        public const string Click = ClipNames.Click;
        public const string Music = ClipNames.Music;
    }
}
