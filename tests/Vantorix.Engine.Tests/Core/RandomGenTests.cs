/*
 * Checks the shared RandomGen and the separate RandomSource: repeatable seeding, independence from
 * each other, and the exact ends of each kind of range. RangeFromBits and ValueFromBits are fed
 * chosen bit patterns, so the extremes are tested directly instead of waiting for a rare draw. The
 * sampling tests use fixed seeds, so a failure repeats on each run.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Tests.Core;

public sealed class RandomGenTests
{
    [Fact]
    public void Seeding_repeats_the_sequence_and_another_seed_gives_another()
    {
        // Each item adds a float draw to an int draw, so both overloads of Range must replay for
        // the sequences to match.
        static float[] Draw() => Enumerable.Range(0, 20).Select(_ => RandomGen.Range(-10f, 10f) + RandomGen.Range(0, 1000)).ToArray();

        RandomGen.Seed(1234);
        var first = Draw();
        RandomGen.Seed(1234);
        var again = Draw();
        RandomGen.Seed(1235);
        var other = Draw();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Separate_sources_do_not_disturb_each_other_or_the_engine_generator()
    {
        RandomGen.Seed(7);
        var expected = Enumerable.Range(0, 5).Select(_ => RandomGen.Value).ToArray();

        RandomGen.Seed(7);
        var own = new RandomSource(7);
        var interleaved = new float[5];
        for (var i = 0; i < 5; i++)
        {
            // This draw from a source with the same seed sits between the engine's draws; with
            // shared state it would shift the values that follow.
            own.Range(0, 10);
            interleaved[i] = RandomGen.Value;
        }

        Assert.Equal(expected, interleaved);
    }

    /// <summary>
    /// Bits of zero must give min and all one bits exactly max, compared without tolerance.
    /// Reversed ends are allowed: 5 to -5 with all one bits arrives at -5.
    /// </summary>
    [Theory]
    [InlineData(0u, 0f, 360f, 0f)]
    [InlineData(uint.MaxValue, 0f, 360f, 360f)]
    [InlineData(uint.MaxValue, 1200f, 2200f, 2200f)]
    [InlineData(0u, -7000f, 7000f, -7000f)]
    [InlineData(uint.MaxValue, 5f, -5f, -5f)]
    [InlineData(uint.MaxValue, 0.1f, 0.3f, 0.3f)]
    public void Float_range_reaches_both_ends(uint bits, float min, float max, float expected)
    {
        Assert.Equal(expected, RandomSource.RangeFromBits(bits, min, max));
    }

    [Fact]
    public void Value_stays_below_one_even_for_all_one_bits()
    {
        Assert.Equal(0f, RandomSource.ValueFromBits(0));
        // Converting uint.MaxValue to float rounds up to 2^32, so a plain division by 2^32 would
        // give exactly 1 and break the upper limit.
        Assert.True(RandomSource.ValueFromBits(uint.MaxValue) < 1f);
    }

    [Fact]
    public void Float_range_stays_inside_its_ends()
    {
        var source = new RandomSource(99);
        for (var i = 0; i < 10_000; i++)
        {
            var v = source.Range(0.1f, 0.3f);
            Assert.InRange(v, 0.1f, 0.3f);
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(10, 11)]
    public void Int_range_gives_every_value_from_min_to_below_max(int min, int maxExclusive)
    {
        var source = new RandomSource(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
            seen.Add(source.Range(min, maxExclusive));

        // Set equality fails both on a value never drawn and on one outside the range: for 0 and 3
        // it must be exactly 0, 1 and 2.
        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    /// <summary>
    /// Equal or reversed ends leave nothing to draw from, and min comes back instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void Int_range_with_an_empty_span_gives_min(int min, int maxExclusive)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, maxExclusive));
    }

    [Fact]
    public void Int_range_handles_the_widest_span()
    {
        // The span here is 4294967295, which wraps to -1 in int arithmetic, so the width needs an
        // unsigned or wider type.
        var source = new RandomSource(3);
        for (var i = 0; i < 1000; i++)
            Assert.NotEqual(int.MaxValue, source.Range(int.MinValue, int.MaxValue));
    }

    [Fact]
    public void Sphere_and_circle_points_lie_where_their_names_say()
    {
        var source = new RandomSource(11);
        for (var i = 0; i < 1000; i++)
        {
            Assert.True(source.InsideUnitSphere.LengthSquared() <= 1f);
            Assert.True(source.InsideUnitCircle.LengthSquared() <= 1f);
            Assert.Equal(1f, source.OnUnitSphere.Length(), 4);
        }
    }
}
