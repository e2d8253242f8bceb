using RoadCrew.Platform.Storage;

namespace RoadCrew.Game.Tests;

/// <summary>A throw-away data folder under the temp directory, removed as far as it can be on dispose.</summary>
internal sealed class TempDataFolder(string prefix) : IDisposable
{
    /// <summary>The folder's path; it is created by whoever first writes to it.</summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));

    /// <summary>Creates the folder and a preferences store in it, in the file the game uses.</summary>
    public PrefsStore NewPrefs()
    {
        Directory.CreateDirectory(Path);
        return new PrefsStore(System.IO.Path.Combine(Path, GameApp.PrefsFileName));
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
