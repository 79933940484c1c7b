/*
 * Draws integers and floats with both bounds included, swapping reversed bounds; a seed makes the
 * sequence repeatable.
 */
namespace CarrotMeadow.Platform;

public sealed class SeededRandom : IRandom
{
    private readonly Random _random;
    public SeededRandom(int seed) => _random = new Random(seed);
    public SeededRandom() => _random = new Random();

    public int Int(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        // NextInt64 excludes its upper bound; adding 1 as a long keeps int.MaxValue from
        // overflowing.
        return (int)_random.NextInt64(min, (long)max + 1);
    }

    public float Float(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // Draw on a closed interval: 2^24 + 1 evenly spaced points including both ends.
        const int steps = 1 << 24;
        var k = _random.Next(steps + 1);
        return min + (max - min) * (k / (float)steps);
    }
}
