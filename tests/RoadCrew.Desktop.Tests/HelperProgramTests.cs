using System.Globalization;
using System.Runtime.Versioning;

namespace RoadCrew.Desktop.Tests;

/// <summary>
/// Play makes the data folder the working folder. Programs the game starts are found on the PATH
/// only: an executable of the same name in the data folder (or any working folder) never runs.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HelperProgramTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-helpers-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact(Needs = "xdotool")]
    [UnsupportedOSPlatform("windows")]
    public void Programs_planted_in_the_data_folder_never_run_and_the_browser_opener_comes_from_the_path()
    {
        string data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        string bin = Directory.CreateDirectory(Path.Combine(_folder, "bin")).FullName;
        string marks = Path.Combine(_folder, "ran.txt");
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "firstplay": 1 }""");
        // No ad may cover the menu while the test clicks it.
        File.WriteAllText(Path.Combine(data, "ads.json"), """{ "fail-loads": true, "fail-secondary-loads": true }""");
        foreach (string name in new[] { "fc-match", "xdg-open", "open", "sh" })
        {
            Plant(Path.Combine(data, name), $"echo \"data folder's {name} $*\" >> \"{marks}\"");
        }

        Plant(Path.Combine(bin, "xdg-open"), $"echo \"xdg-open from the path $*\" >> \"{marks}\"");

        // The last cross-promoted game on the menu (bottom right, "Quarry Loader"): its centre on
        // the canvas, which --windowed keeps at window size.
        string script = string.Create(CultureInfo.InvariantCulture, $$"""
            PATH="{{bin}}:$PATH" "{{GameProcess.ExecutablePath}}" --windowed --data-dir "{{data}}" &
            game=$!
            for i in $(seq 50); do xdotool search --name RoadCrew >/dev/null 2>&1 && break; sleep 0.2; done
            sleep 1.5
            w=$(xdotool search --name RoadCrew | head -1)
            xdotool mousemove --window "$w" 1153 712
            sleep 0.3
            xdotool mousedown 1; sleep 0.15; xdotool mouseup 1
            sleep 1.5
            kill $game
            wait $game
            """);

        GameProcess.Result run = GameProcess.RunShellWithDisplay(script);

        string ran = File.Exists(marks) ? File.ReadAllText(marks) : "";
        Assert.False(ran.Contains("data folder's", StringComparison.Ordinal), "a program in the data folder ran:\n" + ran);
        Assert.True(ran.Contains("xdg-open from the path https://", StringComparison.Ordinal), "the browser opener on the path did not run:\n" + ran + run.Output + run.Error);
        // The text was drawn in the game's own font, found without asking the machine.
        string log = string.Concat(Directory.GetFiles(Path.Combine(data, "logs")).Select(File.ReadAllText));
        Assert.Contains("display:", log, StringComparison.Ordinal);
        Assert.DoesNotContain("built-in font", log, StringComparison.Ordinal);
    }

    [UnsupportedOSPlatform("windows")]
    private static void Plant(string path, string body)
    {
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
