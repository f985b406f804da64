/*
 * Pins down the seeded random generator by exact output, by bounds and by evenness of spread. Each
 * test builds its own generator from a fixed seed, so even the statistical tests see the same
 * numbers on every run and cannot fail by chance now and then. Draws advance the generator's
 * state, so the order and number of calls matter wherever two sequences are compared.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Tests.Maths;

public class RandomSourceTests
{
    /// <summary>
    /// Enough samples to keep noise well inside the tolerances: a range of 100 values expects 1000
    /// hits each with a spread of about 32, against an allowed 150.
    /// </summary>
    private const int Draws = 100_000;

    [Fact]
    public void Seed_42_reproduces_the_published_PCG32_output()
    {
        // Pinning the generator to its reference numbers means no refactor or runtime upgrade can change a run.
        var random = new RandomSource(42);
        uint[] expected = [0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e];
        // The selector ignores its element and only serves to draw one number per expected entry,
        // in order.
        Assert.Equal(expected, expected.Select(_ => random.NextUInt()));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_reseeding_starts_it_again()
    {
        // All calls share one stream, so a call that used up a different number of draws would
        // shift the results after it.
        static List<float> Run(RandomSource r) =>
            [r.Range(0, 10), r.Value, r.Range(-2f, 2f), r.InsideUnitSphere.X, r.OnUnitSphere.Y, r.InsideUnitCircle.X, r.NextUInt()];

        var a = new RandomSource(-7);
        var b = new RandomSource(-7);
        var first = Run(a);
        Assert.Equal(first, Run(b));
        // This generator has already been advanced by a full run, so a match needs its whole state
        // set back.
        a.Reseed(-7);
        Assert.Equal(first, Run(a));
        Assert.NotEqual(first, Run(new RandomSource(8)));
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(-3, 4)]
    [InlineData(0, 2)]
    [InlineData(5, 6)]
    [InlineData(10, 110)]
    public void Integer_ranges_hit_every_value_evenly_and_never_the_upper_bound(int min, int maxExclusive)
    {
        var random = new RandomSource(1234);
        var counts = new int[maxExclusive - min];
        for (int i = 0; i < Draws; i++)
        {
            int value = random.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            // Shifts the range to start at index 0: for -3 to 4 there are seven counters and -3
            // lands in the first.
            counts[value - min]++;
        }
        float expected = (float)Draws / counts.Length;
        Assert.All(counts, count => Assert.InRange(count, expected * 0.85f, expected * 1.15f));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int maxExclusive) =>
        Assert.Equal(min, new RandomSource(1).Range(min, maxExclusive));

    [Fact]
    public void The_widest_integer_range_does_not_overflow()
    {
        var random = new RandomSource(99);
        // The width here is 2^32 - 1, which does not fit an int: plain int subtraction would wrap
        // to -1 and look like an empty range.
        var values = Enumerable.Range(0, 1000).Select(_ => random.Range(int.MinValue, int.MaxValue)).ToList();
        Assert.DoesNotContain(int.MaxValue, values);
        Assert.Contains(values, v => v < 0);
        Assert.Contains(values, v => v > 0);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7.25f)]
    [InlineData(3f, -3f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(4f, 4f)]
    public void Float_ranges_stay_in_the_closed_range_and_spread_across_it(float min, float max)
    {
        var random = new RandomSource(77);
        // The bounds may come in reverse, as in 3 to -3, so they are sorted before checking.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        double sum = 0;
        for (int i = 0; i < Draws; i++)
        {
            float value = random.Range(min, max);
            Assert.InRange(value, lo, hi);
            sum += value;
        }
        // The tolerance is 1% of the width, so for 4 to 4 it is zero and the mean must be exactly
        // 4.
        Assert.Equal((lo + hi) / 2f, sum / Draws, (hi - lo) * 0.01f);
    }

    [Fact]
    public void Unit_values_reach_both_ends_of_the_closed_range()
    {
        Assert.Equal(0f, RandomSource.UnitFromBits(0));
        Assert.Equal(1f, RandomSource.UnitFromBits(uint.MaxValue));
        Assert.Equal(0.5f, RandomSource.UnitFromBits(uint.MaxValue / 2), 6);
    }

    [Fact]
    public void Points_fill_the_ball_and_the_disc_evenly()
    {
        var random = new RandomSource(5);
        int ballOuter = 0, discOuter = 0;
        var ballSum = Vector3.Zero;
        for (int i = 0; i < Draws; i++)
        {
            var p = random.InsideUnitSphere;
            var q = random.InsideUnitCircle;
            Assert.True(p.LengthSquared() <= 1f && q.LengthSquared() <= 1f);
            ballSum += p;
            if (p.Length() > 0.5f) ballOuter++;
            if (q.Length() > 0.5f) discOuter++;
        }
        // An even spread puts 7/8 of a ball's volume and 3/4 of a disc's area beyond half the radius.
        Assert.Equal(0.875, ballOuter / (double)Draws, 0.01);
        Assert.Equal(0.75, discOuter / (double)Draws, 0.01);
        // The radius counts say nothing about direction; a mean close to the centre shows that no
        // side is favoured.
        Assert.True((ballSum / Draws).Length() < 0.01f);
    }

    [Fact]
    public void Directions_are_unit_length_and_cover_every_octant_evenly()
    {
        var random = new RandomSource(6);
        var octants = new int[8];
        for (int i = 0; i < Draws; i++)
        {
            var d = random.OnUnitSphere;
            Assert.Equal(1f, d.Length(), 5);
            // Each positive axis adds its own bit: X and Z positive with Y negative gives 1 + 4 =
            // 5.
            octants[(d.X > 0 ? 1 : 0) + (d.Y > 0 ? 2 : 0) + (d.Z > 0 ? 4 : 0)]++;
        }
        Assert.All(octants, count => Assert.InRange(count, Draws / 8 * 0.95, Draws / 8 * 1.05));
    }
}
