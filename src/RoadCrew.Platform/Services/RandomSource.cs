using System.Numerics;

namespace RoadCrew.Platform.Services;

/// <summary>Seeded random numbers, so runs repeat exactly.</summary>
public sealed class RandomSource(int seed)
{
    private Random _random = new(seed);

    /// <summary>Starts the sequence afresh from <paramref name="newSeed"/> (a level run starts from a seed it records).</summary>
    public void Reseed(int newSeed) => _random = new Random(newSeed);

    /// <summary>A uniform whole number in [0, <see cref="int.MaxValue"/>).</summary>
    public int NextInt() => _random.Next();

    /// <summary>A uniform value in [0, 1).</summary>
    public float Value() => _random.NextSingle();

    /// <summary>A uniform value in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * _random.NextSingle();

    /// <summary>A uniformly random point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
