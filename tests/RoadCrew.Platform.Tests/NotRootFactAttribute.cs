namespace RoadCrew.Platform.Tests;

/// <summary>A test that needs file permissions to hold: skipped, with the reason, when run as root (as CI is), who may read anything.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix file permissions only";
        }
        else if (Environment.UserName == "root")
        {
            Skip = "run as root, who can read any file: permissions cannot make one unreadable";
        }
    }
}
