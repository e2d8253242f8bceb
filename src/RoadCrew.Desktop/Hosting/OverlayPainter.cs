using RoadCrew.Desktop.Text;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Desktop.Hosting;

/// <summary>Draws what lies above the UI (full-screen ads, banners) once the game has such an overlay.</summary>
internal sealed class OverlayPainter
{
    private readonly TextPainter _text;

    public OverlayPainter(TextPainter text)
    {
        _text = text;
    }

    public void Draw(Engine engine)
    {
        _ = _text;
        _ = engine.Ui.Overlay;
    }
}
