/*
 * Checks that EmbeddedFonts returns real font data for the regular and bold faces, and that the
 * font's licence text stays in the source tree. The font test looks at the loaded bytes alone,
 * while the licence test finds the repository on disk first, so it has to run from inside a
 * checkout.
 */
using RoadCrew.Desktop.Text;

namespace RoadCrew.Desktop.Tests;

/// <summary>The game's font travels inside the executable, whatever the machine has installed.</summary>
public sealed class EmbeddedFontsTests
{
    [Theory]
    [InlineData(false, "DejaVu Sans")]
    [InlineData(true, "DejaVu Sans Bold")]
    public void Each_face_is_a_TrueType_file_built_into_the_executable(bool bold, string fullName)
    {
        byte[] file = EmbeddedFonts.Load(bold ? FontFace.Bold : FontFace.Regular)!;

        Assert.NotNull(file);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, file[..4]);
        // The name table spells the full name in UTF-16BE.
        string utf16 = System.Text.Encoding.BigEndianUnicode.GetString(file);
        // Decoding the whole file saves parsing its tables. Bytes are paired from offset 0, so the
        // name is found only if it starts at an even offset.
        Assert.Contains(fullName, utf16, StringComparison.Ordinal);
    }

    [Fact]
    public void The_licence_the_font_asks_for_is_kept_beside_it()
    {
        string licence = File.ReadAllText(Path.Combine(RepositoryRoot(), "src", "RoadCrew.Desktop", "Text", "Fonts", "DejaVu-LICENSE.txt"));

        Assert.Contains("Bitstream Vera", licence, StringComparison.Ordinal);
        Assert.Contains("Permission is hereby granted, free of charge", licence, StringComparison.Ordinal);
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds RoadCrew.slnx, and throws if it
    /// reaches the root without one.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "RoadCrew.slnx"))) return dir.FullName;
        }

        throw new DirectoryNotFoundException("no RoadCrew.slnx above " + AppContext.BaseDirectory);
    }
}
