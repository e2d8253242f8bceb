/*
 * Gathers paired timings by name through Add, then Print writes one table row per name, in the
 * order names first came, with the free lines after the table. AddPercentiles formats its line at
 * once, so Print only repeats it.
 */
namespace RoadCrew.Bench.Frames;

/// <summary>Figures of a measured run, each the game's against the bare loop's of the same round.</summary>
internal sealed class FrameReport
{
    private readonly List<(string Name, List<(double Game, double Bare)> Rounds)> _pairs = [];
    private readonly List<string> _lines = [];

    public void Add(string name, double game, double bare)
    {
        var entry = _pairs.Find(p => p.Name == name);
        // Find gives a default tuple for a new name, so null Rounds means no entry yet.
        if (entry.Rounds is null)
        {
            entry = (name, []);
            _pairs.Add(entry);
        }

        entry.Rounds.Add((game, bare));
    }

    public void Note(string line) => _lines.Add(line);

    public void AddPercentiles(string name, List<double> samples)
    {
        // Reorders the caller's own list; At and the max need ascending order.
        samples.Sort();
        _lines.Add($"{name}: frames {samples.Count}, median {F(At(samples, 0.5))}, p95 {F(At(samples, 0.95))}, p99 {F(At(samples, 0.99))}, max {F(samples[^1])}");
    }

    public void Print(TextWriter output)
    {
        output.WriteLine("figure | game min / median | bare min / median | ratio game/bare min / median / max");
        foreach (var (name, rounds) in _pairs)
        {
            var game = rounds.ConvertAll(r => r.Game);
            var bare = rounds.ConvertAll(r => r.Bare);
            // Divided within each round before any sorting, which would break the pairs.
            var ratio = rounds.ConvertAll(r => r.Game / r.Bare);
            game.Sort();
            bare.Sort();
            ratio.Sort();
            output.WriteLine($"{name} | {F(game[0])} / {F(At(game, 0.5))} | {F(bare[0])} / {F(At(bare, 0.5))} | {F(ratio[0])} / {F(At(ratio, 0.5))} / {F(ratio[^1])}");
        }

        foreach (string line in _lines) output.WriteLine(line);
    }

    /// <summary>
    /// Nearest rank, no interpolation; halves round to the even index: four values at 0.5 give 1.5,
    /// so index 2. An empty list throws.
    /// </summary>
    private static double At(List<double> sorted, double q) => sorted[Math.Clamp((int)Math.Round(q * (sorted.Count - 1)), 0, sorted.Count - 1)];

    private static string F(double v) => FrameBudgetRun.Format(v);
}
