namespace RoadCrew.Desktop.Tests;

/// <summary>A test of something only Linux has: skipped elsewhere, with the reason given.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute(string why)
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux only: " + why;
    }
}
