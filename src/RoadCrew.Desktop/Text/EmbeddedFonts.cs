namespace RoadCrew.Desktop.Text;

/// <summary>
/// The game's font files, built into the executable (DejaVu Sans, under the licence kept beside
/// them in the source, Text/Fonts/DejaVu-LICENSE.txt). Nothing is looked up on the machine.
/// </summary>
internal static class EmbeddedFonts
{
    /// <summary>The TrueType file of <paramref name="face"/>, or null when it is missing from the build.</summary>
    public static byte[]? Load(FontFace face)
    {
        string name = face == FontFace.Bold ? "RoadCrew.Fonts.DejaVuSans-Bold.ttf" : "RoadCrew.Fonts.DejaVuSans.ttf";
        using Stream? stream = typeof(EmbeddedFonts).Assembly.GetManifestResourceStream(name);
        if (stream is null) return null;

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
