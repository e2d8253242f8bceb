using Xunit.Abstractions;

namespace RoadCrew.Game.Tests.Scenarios;

/// <summary>Shard 2 of the scenario files (see <see cref="ScenarioFilesTests"/>).</summary>
public class ScenarioFilesShard2Tests(ITestOutputHelper output)
{
    public static TheoryData<string> Shard2 => ScenarioFilesTests.Files(2);

    [Theory]
    [MemberData(nameof(Shard2))]
    public void Runs_ok(string file) => ScenarioFilesTests.RunOne(file, output);
}
