namespace RoadCrew.Desktop.Hosting;

/// <summary>The conventions for where user data lives.</summary>
internal enum DataFolderPlatform
{
    /// <summary>XDG base directories (also other Unix systems).</summary>
    Linux,

    /// <summary>%LOCALAPPDATA%.</summary>
    Windows,

    /// <summary>~/Library/Application Support.</summary>
    MacOs,
}
