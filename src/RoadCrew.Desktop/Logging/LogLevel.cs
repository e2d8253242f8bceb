namespace RoadCrew.Desktop.Logging;

/// <summary>How much a log line matters, least first.</summary>
internal enum LogLevel
{
    /// <summary>Details for chasing a problem: written only with --verbose.</summary>
    Debug,

    /// <summary>What happened: the log file only.</summary>
    Info,

    /// <summary>Something the player may want to know: the log file and the console.</summary>
    Warning,

    /// <summary>Something failed: the log file and the console.</summary>
    Error,
}
