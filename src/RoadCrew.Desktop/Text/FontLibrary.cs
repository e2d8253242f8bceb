namespace RoadCrew.Desktop.Text;

/// <summary>
/// Font atlases by face and exact pixel size, rasterised on first use (exact sizes draw
/// crisper than one scaled atlas) from the fonts built into the executable. Falls back to
/// raylib's built-in font when a face does not load.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int MinSize = 6;
    private const int MaxSize = 160;

    private readonly Dictionary<int, FontAtlas> _atlases = [];
    private readonly int[] _codepoints = GlyphSet.AtlasCodepoints();
    private readonly byte[]?[] _files = new byte[]?[2];
    private readonly bool[] _located = new bool[2];
    private readonly Action<string> _log;

    /// <param name="log">Receives one line when a face falls back to the built-in font.</param>
    public FontLibrary(Action<string> log)
    {
        _log = log;
    }

    /// <summary>The atlas for <paramref name="face"/> at <paramref name="size"/> pixels (clamped to 6–160).</summary>
    public FontAtlas Get(FontFace face, int size)
    {
        size = Math.Clamp(size, MinSize, MaxSize);
        int key = (size * 2) + (int)face;
        if (_atlases.TryGetValue(key, out FontAtlas? atlas)) return atlas;

        byte[]? file = FileFor(face);
        atlas = (file is null ? null : FontAtlas.Load(file, size, _codepoints)) ?? FontAtlas.BuiltIn(size);
        _atlases.Add(key, atlas);
        return atlas;
    }

    public void Dispose()
    {
        foreach (FontAtlas atlas in _atlases.Values) atlas.Unload();

        _atlases.Clear();
    }

    private byte[]? FileFor(FontFace face)
    {
        int index = (int)face;
        if (!_located[index])
        {
            _located[index] = true;
            _files[index] = EmbeddedFonts.Load(face);
            if (_files[index] is null)
            {
                _log("the game's font for " + face.ToString().ToUpperInvariant() + " text is missing from the build: using the built-in font");
            }
        }

        return _files[index];
    }
}
