namespace Platform.Engine;

/// <summary>
/// The one random source of a runtime. Everything that draws at random (names, jitter, shakes,
/// wandering monsters) draws from here, so a test that fixes the seed sees the same run twice.
/// The window seeds it from the clock; headless hosts take the seed their options give.
/// </summary>
public sealed class RandomSource
{
    Random mRandom;

    public RandomSource(int seed)
    {
        Seed = seed;
        mRandom = new Random(seed);
    }

    /// <summary>A source seeded from the clock, for a player's session.</summary>
    public static RandomSource FromClock() => new(Environment.TickCount ^ (int)(DateTime.UtcNow.Ticks >> 16));

    public int Seed { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        mRandom = new Random(seed);
    }

    /// <summary>A uniform whole number from <paramref name="min"/> to <paramref name="max"/>, both included; the bounds may come in either order.</summary>
    public int Range(int min, int max)
    {
        if (min > max) (min, max) = (max, min);
        return (int)mRandom.NextInt64(min, (long)max + 1);
    }

    /// <summary>A uniform real number from <paramref name="min"/> (included) to <paramref name="max"/> (excluded); equal bounds give that value.</summary>
    public float Range(float min, float max)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max)) throw new ArgumentOutOfRangeException(nameof(min), "random range bounds must be finite");
        var value = min + (float)mRandom.NextDouble() * (max - min);
        // Rounding of the float product can land on max itself; keep the upper bound open.
        return value == max && min != max ? min : value;
    }

    /// <summary>A uniform real number from 0 (included) to 1 (excluded).</summary>
    public double NextDouble() => mRandom.NextDouble();
}
