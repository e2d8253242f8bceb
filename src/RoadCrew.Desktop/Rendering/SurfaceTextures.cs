/*
 * Paints and uploads one texture per surface kind when constructed, then serves texture and repeat
 * rate by plain array lookup. The static Upload methods also take other RGBA images; whoever calls
 * them owns the result, since Dispose unloads only the textures held here. Raylib's window must be
 * open before anything is uploaded.
 */
using Raylib_cs;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Rendering;

/// <summary>The GPU copies of the surface textures, painted once at start; None is raylib's white texel.</summary>
internal sealed unsafe class SurfaceTextures : IDisposable
{
    /// <summary>
    /// Both arrays are indexed by the enum's numeric value, so the values must run from 0 without
    /// gaps or duplicates.
    /// </summary>
    private readonly Texture2D[] _textures;
    private readonly float[] _repeats;

    public SurfaceTextures()
    {
        SurfaceTexture[] kinds = Enum.GetValues<SurfaceTexture>();
        _textures = new Texture2D[kinds.Length];
        _repeats = new float[kinds.Length];
        foreach (SurfaceTexture kind in kinds)
        {
            _repeats[(int)kind] = SurfacePainter.RepeatsPerMetre(kind);
            _textures[(int)kind] = kind == SurfaceTexture.None ? WhiteTexture() : Upload(SurfacePainter.Paint(kind));
        }
    }

    public Texture2D this[SurfaceTexture kind] => _textures[(int)kind];

    public float RepeatsPerMetre(SurfaceTexture kind) => _repeats[(int)kind];

    public static Texture2D Upload(byte[] rgba, int size = SurfacePainter.Size) => Upload(rgba, size, size, TextureWrap.Repeat);

    /// <summary>A mipmapped, trilinear texture from RGBA bytes (rows top to bottom).</summary>
    public static Texture2D Upload(byte[] rgba, int width, int height, TextureWrap wrap)
    {
        byte[] chain = MipChain.Build(rgba, width, height, out int levels);
        // The array is pinned only while raylib reads it for the upload. Its memory belongs to the
        // garbage collector, so the image must not be passed to UnloadImage.
        fixed (byte* data = chain)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, wrap);
            return texture;
        }
    }

    public void Dispose()
    {
        // Starts at 1 to skip None, whose texture is raylib's own shared default; this relies on
        // None having the value 0.
        for (int i = 1; i < _textures.Length; i++) Raylib.UnloadTexture(_textures[i]);
    }

    private static Texture2D WhiteTexture() => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
