using Xunit.Abstractions;

namespace RoadCrew.Game.Tests.Scenarios;

/// <summary>Shard 1 of the scenario files (see <see cref="ScenarioFilesTests"/>).</summary>
public class ScenarioFilesShard1Tests(ITestOutputHelper output)
{
    public static TheoryData<string> Shard1 => ScenarioFilesTests.Files(1);

    [Theory]
    [MemberData(nameof(Shard1))]
    public void Runs_ok(string file) => ScenarioFilesTests.RunOne(file, output);
}
