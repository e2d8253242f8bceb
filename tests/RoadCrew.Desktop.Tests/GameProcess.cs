using System.Diagnostics;

namespace RoadCrew.Desktop.Tests;

/// <summary>Runs the real executable (copied beside the tests) and collects its exit code and output.</summary>
internal static class GameProcess
{
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "roadcrew.exe" : "roadcrew");

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>
    /// Why a window cannot be opened here, or null when it can: a DISPLAY is set, or xvfb-run is
    /// there to make one.
    /// </summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "window tests run on Linux only";
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("xvfb-run") is not null)
        {
            return null;
        }

        return "no DISPLAY and no xvfb-run: install xvfb to run the window tests";
    }

    /// <summary>Runs the game with a display: the one set, or a fresh Xvfb through xvfb-run.</summary>
    public static Result RunWithDisplay(params string[] args)
    {
        bool haveDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (haveDisplay)
        {
            return Run(Executable, args, removeDisplay: false);
        }

        string[] wrapped = ["-a", "-s", "-screen 0 1280x800x24", Executable, .. args];
        // Two xvfb-run started at once can pick the same display number and one fails to start its
        // server; that says nothing about the game, so try again.
        for (int attempt = 1; ; attempt++)
        {
            Result result = Run(FindOnPath("xvfb-run") ?? "xvfb-run", wrapped, removeDisplay: false);
            bool serverFailed = result.ExitCode != 0 && result.Error.Contains("Xvfb failed to start", StringComparison.Ordinal);
            if (!serverFailed || attempt == 4)
            {
                return result;
            }

            Thread.Sleep(200 * attempt);
        }
    }

    /// <summary>The executable's path, for shell scripts that drive it.</summary>
    public static string ExecutablePath => Executable;

    /// <summary>True when a program is on the PATH.</summary>
    public static bool IsOnPath(string name) => FindOnPath(name) is not null;

    /// <summary>Runs a shell script with a display (the one set, or a fresh Xvfb).</summary>
    public static Result RunShellWithDisplay(string script)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return Run("sh", ["-c", script], removeDisplay: false);
        }

        return Run(FindOnPath("xvfb-run") ?? "xvfb-run", ["-a", "-s", "-screen 0 1280x800x24", "sh", "-c", script], removeDisplay: false);
    }

    /// <summary>Runs the game directly, with DISPLAY removed from its environment.</summary>
    public static Result RunWithoutDisplay(params string[] args) => Run(Executable, args, removeDisplay: true);

    private static Result Run(string file, string[] args, bool removeDisplay)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        if (removeDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + file);
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within 60 s: " + string.Join(' ', args));
        }

        return new Result(process.ExitCode, output.GetAwaiter().GetResult(), error.GetAwaiter().GetResult());
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
