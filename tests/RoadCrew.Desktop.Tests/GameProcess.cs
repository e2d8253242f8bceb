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
        if (!OperatingSystem.IsLinux()) return "window tests run on Linux only";

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("xvfb-run") is not null)
        {
            return null;
        }

        return "no DISPLAY and no xvfb-run: install xvfb to run the window tests";
    }

    /// <summary>Runs the game with a display: the one set, or a fresh Xvfb through xvfb-run.</summary>
    public static Result RunWithDisplay(params string[] args) => RunWithDisplay(null, args);

    /// <summary>The same, with variables added to the game's environment.</summary>
    public static Result RunWithDisplay(IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        if (environment is not null)
        {
            // Through env, so the variables reach the game under xvfb-run as well.
            var set = new List<string>();
            foreach (var pair in environment) set.Add(pair.Key + "=" + pair.Value);
            return RunEnvWithDisplay([.. set, Executable, .. args]);
        }

        Result result = RunWithDisplayOnce(args);
        if (result.ExitCode == SegmentationFault)
        {
            // Native window start-up on a heavily loaded software display has crashed once in a
            // long while; a crash of the game's own making comes back on the second run.
            Console.Error.WriteLine("window run crashed (exit 139), running it once more: " + string.Join(' ', args));
            result = RunWithDisplayOnce(args);
        }

        return result;
    }

    private const int SegmentationFault = 139;

    private static Result RunEnvWithDisplay(string[] envArgs)
    {
        bool haveDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        return haveDisplay ? Run("env", envArgs, removeDisplay: false) : RunUnderXvfb(["env", .. envArgs]);
    }

    private static Result RunWithDisplayOnce(string[] args)
    {
        bool haveDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (haveDisplay) return Run(Executable, args, removeDisplay: false);

        return RunUnderXvfb([Executable, .. args]);
    }

    /// <summary>
    /// Runs a command under a fresh Xvfb. Each run picks its own display number: with -a, runs
    /// started together (other checkouts run these tests too) can share one server and lose it
    /// when the other run ends. A number already taken fails to start; then try another.
    /// </summary>
    private static Result RunUnderXvfb(string[] command) => RunUnderXvfb(DefaultScreen, command);

    private const string DefaultScreen = "1280x800";

    /// <summary>Runs a shell script under a fresh Xvfb whose screen is <paramref name="screen"/> ("1920x1080"), whatever DISPLAY is set.</summary>
    public static Result RunShellOnScreen(string screen, string script) => RunUnderXvfb(screen, ["sh", "-c", script]);

    private static Result RunUnderXvfb(string screen, string[] command)
    {
        for (int attempt = 1; ; attempt++)
        {
            string display = Random.Shared.Next(200, 2000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            string[] wrapped = ["-n", display, "-s", "-screen 0 " + screen + "x24", .. command];
            Result result = Run(FindOnPath("xvfb-run") ?? "xvfb-run", wrapped, removeDisplay: false);
            bool serverFailed = result.ExitCode != 0 && result.Error.Contains("Xvfb failed to start", StringComparison.Ordinal);
            if (!serverFailed || attempt == 5) return result;

            Thread.Sleep(100 * attempt);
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

        return RunUnderXvfb(["sh", "-c", script]);
    }

    /// <summary>Runs the game directly, with DISPLAY removed from its environment.</summary>
    public static Result RunWithoutDisplay(params string[] args) => Run(Executable, args, removeDisplay: true);

    /// <summary>Runs the game without a display, with some of its environment set (e.g. TMPDIR).</summary>
    public static Result RunWithoutDisplay(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Run(Executable, args, removeDisplay: true, environment);

    private static Result Run(string file, string[] args, bool removeDisplay, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in args) start.ArgumentList.Add(a);

        if (removeDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;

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
            if (dir.Length > 0 && File.Exists(candidate)) return candidate;
        }

        return null;
    }
}
