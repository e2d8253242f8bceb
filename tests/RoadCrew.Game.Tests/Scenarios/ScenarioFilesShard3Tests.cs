using Xunit.Abstractions;

namespace RoadCrew.Game.Tests.Scenarios;

/// <summary>Shard 3 of the scenario files (see <see cref="ScenarioFilesTests"/>).</summary>
public class ScenarioFilesShard3Tests(ITestOutputHelper output)
{
    public static TheoryData<string> Shard3 => ScenarioFilesTests.Files(3);

    [Theory]
    [MemberData(nameof(Shard3))]
    public void Runs_ok(string file) => ScenarioFilesTests.RunOne(file, output);
}
