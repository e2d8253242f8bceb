/*
 * Turns the command line of a measured run into an immutable set of options, starting from
 * defaults and copying the record for each flag read. A repeated flag keeps its last value, and an
 * unknown flag or a missing value throws ArgumentException.
 */
using System.Globalization;

namespace RoadCrew.Bench.Frames;

/// <summary>The knobs of <see cref="FrameBudgetRun"/>.</summary>
internal sealed record FrameBudgetOptions(int Rounds, double Seconds, int DriveSeconds, int CappedLevel, int[] Levels, bool Split = false)
{
    public static FrameBudgetOptions Parse(string[] args)
    {
        var o = new FrameBudgetOptions(Rounds: 3, Seconds: 5, DriveSeconds: 60, CappedLevel: 8, Levels: [1, 8, 12, 14]);
        // Starts at 1 because args[0] is the run's own name, and steps over a flag and its value
        // together.
        for (int i = 1; i < args.Length; i += 2)
        {
            if (args[i] == "--split")
            {
                o = o with { Split = true };
                // This flag has no value, so the step of 2 is cut to 1: from i = 1 the next flag
                // read is at 2.
                i--;
                continue;
            }

            if (i + 1 >= args.Length) throw new ArgumentException("frames: " + args[i] + " needs a value");
            string value = args[i + 1];
            o = args[i] switch
            {
                "--rounds" => o with { Rounds = int.Parse(value, CultureInfo.InvariantCulture) },
                "--seconds" => o with { Seconds = double.Parse(value, CultureInfo.InvariantCulture) },
                "--drive-seconds" => o with { DriveSeconds = int.Parse(value, CultureInfo.InvariantCulture) },
                "--capped-level" => o with { CappedLevel = int.Parse(value, CultureInfo.InvariantCulture) },
                "--levels" => o with { Levels = Array.ConvertAll(value.Split(','), s => int.Parse(s, CultureInfo.InvariantCulture)) },
                _ => throw new ArgumentException("frames: unknown option " + args[i]),
            };
        }

        return o;
    }
}
