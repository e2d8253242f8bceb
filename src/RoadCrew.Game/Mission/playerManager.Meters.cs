using System.Globalization;
using RoadCrew.Game.Names;

namespace RoadCrew.Game.Mission;

public sealed partial class playerManager
{
    /// <summary>Tiles the texturing levels complete at.</summary>
    internal const int TextureTarget = SiteCounts.SurfaceTiles;

    /// <summary>Line segments the painting level completes at.</summary>
    internal const int PaintTarget = SiteCounts.LineSegments;

    // The last value each text was made from, so a frame with no progress formats nothing.
    private float shownCut = float.NaN;
    private float shownTexture = float.NaN;
    private float shownPaint = float.NaN;

    protected override void OnStarted()
    {
        paintcounter = 0;
        texturecounter = 0;
        completeonce = false;
        textureprogress.Value = 0f;
        paintprogress.Value = 0f;
    }

    /// <summary>Percentage texts, then the two completion tests (equalities on the counters).</summary>
    protected override void OnFrame()
    {
        shownCut = ShowPercent(progresstext, roadHealth.Value, FullCut, shownCut);
        shownTexture = ShowPercent(textureprogresstext, textureprogress.Value, TextureTarget, shownTexture);
        shownPaint = ShowPercent(paintprogresstext, paintprogress.Value, PaintTarget, shownPaint);

        int level = LevelIndex;
        if ((level is 7 or 8 or 10 or 12) && texturecounter == TextureTarget && !completeonce)
        {
            completeonce = true;
            SlowMotionFinish();
        }
        level = LevelIndex;
        if (level == 13 && paintcounter == PaintTarget && !completeonce)
        {
            completeonce = true;
            SlowMotionFinish();
        }
    }

    /// <summary>The value as a whole percentage of the full scale followed by " % " ("50 % ").</summary>
    internal static string PercentText(float value, float fullScale) =>
        (value / fullScale * 100f).ToString("f0", CultureInfo.InvariantCulture) + " % ";

    private static float ShowPercent(Platform.Ui.Label label, float value, float fullScale, float shown)
    {
        // Compare bit patterns so NaN (never shown) differs from every value.
        if (BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(shown) && label.Text.Length > 0) return shown;
        label.Text = PercentText(value, fullScale);
        return value;
    }
}
