namespace Hedgerow.Platform;

/// <summary>A seeded random source that gives the same numbers on every machine and runtime.</summary>
public sealed class Rng(long seed)
{
    ulong state = (ulong)seed;

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * ((Next() >> 40) / (float)(1 << 24));

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="limit"/>.</summary>
    public int Int(int min, int limit) => limit <= min ? min : min + (int)(Next() % (ulong)((long)limit - min));

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];

    ulong Next()
    {
        var mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ mixed >> 27) * 0x94D049BB133111EB;
        return mixed ^ mixed >> 31;
    }
}
