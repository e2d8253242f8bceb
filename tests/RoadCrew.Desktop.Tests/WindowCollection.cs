namespace RoadCrew.Desktop.Tests;

/// <summary>Tests that open windows run one after another: each starts its own virtual display.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "windows";
}
