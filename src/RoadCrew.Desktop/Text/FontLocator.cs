using System.ComponentModel;
using System.Diagnostics;

namespace RoadCrew.Desktop.Text;

/// <summary>Finds a TrueType font file on this machine for each face.</summary>
internal static class FontLocator
{
    private static readonly string[] WindowsBold = [@"C:\Windows\Fonts\segoeuib.ttf", @"C:\Windows\Fonts\arialbd.ttf"];
    private static readonly string[] WindowsRegular = [@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf"];
    private static readonly string[] MacBold = ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"];
    private static readonly string[] MacRegular = ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"];

    /// <summary>A usable .ttf/.otf file for <paramref name="face"/>, or null to use the built-in font.</summary>
    public static string? Find(FontFace face)
    {
        string? path = AskFontconfig(face == FontFace.Bold ? "DejaVu Sans:bold" : "DejaVu Sans");
        if (IsUsable(path))
        {
            return path;
        }

        string[] candidates = OperatingSystem.IsWindows() ? (face == FontFace.Bold ? WindowsBold : WindowsRegular)
            : OperatingSystem.IsMacOS() ? (face == FontFace.Bold ? MacBold : MacRegular)
            : [];
        foreach (string candidate in candidates)
        {
            if (IsUsable(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// fontconfig answers even for a family it lacks (with its nearest match), so the caller still
    /// checks the file. Missing fc-match, or one that hangs, means no answer.
    /// </summary>
    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using Process? process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            Task<string> output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.GetAwaiter().GetResult().Trim() : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool IsUsable(string? path) =>
        !string.IsNullOrEmpty(path)
        && File.Exists(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
