using System.Numerics;

namespace Vantorix.Engine.Core;

/// <summary>
/// A seeded pseudo-random generator (xoshiro128**). The same seed gives the same sequence on every
/// machine and .NET version, so seeded runs and tests repeat exactly. Not thread-safe: use one per thread.
/// </summary>
public sealed class RandomSource
{
    private const float Inv24 = 1f / (1 << 24);
    private const float InvMax24 = 1f / ((1 << 24) - 1);
    private uint _s0, _s1, _s2, _s3;

    private static int _instances;

    /// <summary>A generator seeded from the clock; generators made in the same instant still differ.</summary>
    public RandomSource()
        : this(Environment.TickCount ^ (int)DateTime.UtcNow.Ticks ^ (Interlocked.Increment(ref _instances) * -1640531527))
    {
    }

    /// <summary>A generator seeded with <paramref name="seed"/>.</summary>
    public RandomSource(int seed) => Seed(seed);

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        // SplitMix64 spreads the seed over the whole state, so small seeds give unrelated sequences.
        var x = (ulong)(uint)seed;
        ulong Next()
        {
            x += 0x9E3779B97F4A7C15UL;
            var z = x;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
        var a = Next();
        var b = Next();
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
            _s0 = 1;
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1): 0 can come out, 1 never does.</summary>
    public float Value => ValueFromBits(NextUInt());

    /// <summary>
    /// A float between <paramref name="min"/> and <paramref name="max"/>, both ends included (either may be
    /// the larger). Equal ends give that value.
    /// </summary>
    public float Range(float min, float max) => RangeFromBits(NextUInt(), min, max);

    /// <summary>Maps 32 random bits to [0, 1): the top 24 bits, so every result is an exact float.</summary>
    internal static float ValueFromBits(uint bits) => (bits >> 8) * Inv24;

    /// <summary>Maps 32 random bits to [min, max] with both ends reachable: all-zero bits give min, all-one bits max.</summary>
    internal static float RangeFromBits(uint bits, float min, float max)
    {
        var t = (bits >> 8) * InvMax24;
        if (t >= 1f)
            return max;
        if (t <= 0f)
            return min;
        var value = min + (max - min) * t;
        // Rounding in the blend must not step past either end.
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    /// <summary>
    /// An int in [<paramref name="min"/>, <paramref name="maxExclusive"/>), uniformly distributed.
    /// When <paramref name="maxExclusive"/> is not above <paramref name="min"/> the result is <paramref name="min"/>.
    /// </summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        var span = (ulong)((long)maxExclusive - min);
        // Lemire's multiply-and-reject: unbiased for every span up to 2^32.
        var m = (ulong)NextUInt() * span;
        var low = (uint)m;
        if (low < span)
        {
            var threshold = (uint)((0x1_0000_0000UL - span) % span);
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)(min + (long)(m >> 32));
    }

    /// <summary>A point uniformly distributed inside the sphere of radius 1 (the surface included).</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                    return p;
            }
        }
    }

    /// <summary>A point uniformly distributed inside the circle of radius 1 (the edge included).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                    return p;
            }
        }
    }

    /// <summary>A direction uniformly distributed on the sphere of radius 1 (length 1 within rounding).</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                var lengthSquared = p.LengthSquared();
                // Points near the centre have no reliable direction.
                if (lengthSquared is <= 1f and > 1e-6f)
                    return p / MathF.Sqrt(lengthSquared);
            }
        }
    }
}
