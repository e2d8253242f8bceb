namespace RoadCrew.Desktop.Tests;

/// <summary>A table of cases of something only Linux has: skipped elsewhere, with the reason given.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute(string why)
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux only: " + why;
    }
}
