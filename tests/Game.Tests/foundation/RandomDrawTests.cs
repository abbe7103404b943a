/*
 * Checks the random helpers of YCommMethod: decimals, points in a circle, whole numbers,
 * hundredths, offsets and lists of distinct numbers. The helpers draw from the static
 * YCommMethod.Random, so the constructor puts in a seeded source before each test and Dispose puts
 * the former one back. Tests that need an exact draw or a repeated sequence swap the source again
 * in their own body. The range tests loop over many draws, and the fixed seed keeps those draws
 * the same from run to run.
 */
using System.Numerics;
using Engine.Platform;
using Game.Foundation.Framework;

namespace Game.Tests.Foundation;

public sealed class RandomDrawTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so this still catches the source
    /// that was in place before the seeded one.
    /// </summary>
    private readonly IRandom _saved = YCommMethod.Random;

    public RandomDrawTests() => YCommMethod.Random = new SeededRandom(12345);

    public void Dispose() => YCommMethod.Random = _saved;

    /// <summary>Always draws the same value.</summary>
    private sealed class FixedDraw : IRandom
    {
        private readonly double _value;
        public FixedDraw(double value) => _value = value;
        public int Next(int minInclusive, int maxExclusive) => minInclusive;
        public double NextDouble() => _value;
        public float NextFloat() => (float)_value;
    }

    [Fact]
    public void Random_decimal_stays_in_range_with_at_most_the_asked_decimals()
    {
        for (var i = 0; i < 2000; i++)
        {
            var v = YCommMethod.GetRandomDecimal(1.5, 1.6, 2);
            Assert.InRange(v, 1.5, 1.6);
            // Exact equality works here because rounding a value that already has two decimals
            // gives back the same double.
            Assert.Equal(Math.Round(v, 2), v);
        }
    }

    /// <summary>
    /// A draw of 0.5 between 1 and 2 gives 1.5, which goes to the even 2, while 0.5 between 0 and 1
    /// goes to 0. Math.Round takes at most 15 decimals, so the row asking for 20 also proves that
    /// the helper does not throw.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1.0, 0, 0.5, 0.0)]
    [InlineData(1.0, 2.0, 0, 0.5, 2.0)]
    [InlineData(0.0, 1.0, 1, 0.25, 0.2)]
    [InlineData(0.0, 1.0, 1, 0.75, 0.8)]
    [InlineData(1.5, 1.6, 2, 0.0, 1.5)]
    [InlineData(1.5, 1.6, 2, 0.999999, 1.6)]
    [InlineData(0.0, 1.0, 20, 0.123456789, 0.123456789)]
    public void Random_decimal_rounds_halves_to_even(double min, double max, int decimals, double draw, double expected)
    {
        YCommMethod.Random = new FixedDraw(draw);
        Assert.Equal(expected, YCommMethod.GetRandomDecimal(min, max, decimals), 12);
    }

    [Fact]
    public void Same_seed_gives_the_same_draws()
    {
        YCommMethod.Random = new SeededRandom(7);
        var first = Enumerable.Range(0, 5).Select(_ => YCommMethod.GetRandomNumber(0, 100, 3)).ToList();
        YCommMethod.Random = new SeededRandom(7);
        // The second run uses GetRandomDecimal where the first used GetRandomNumber, so the test
        // also holds the two to the same results for the same draws.
        var second = Enumerable.Range(0, 5).Select(_ => YCommMethod.GetRandomDecimal(0, 100, 3)).ToList();
        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1000f, -250f, 3.5f)]
    [InlineData(-7f, 2f, 0.01f)]
    public void Point_near_a_centre_never_leaves_the_circle(float x, float y, float radius)
    {
        var centre = new Vector2(x, y);
        var far = 0.0;
        for (var i = 0; i < 2000; i++)
        {
            var d = Vector2.Distance(YCommMethod.GetRandomPointNear(centre, radius), centre);
            // No tolerance is given. Near 1000 neighbouring floats lie about 0.00006 apart, so a
            // point worked out on the rim could round to just outside it.
            Assert.True(d <= radius, $"{d} > {radius}");
            far = Math.Max(far, d);
        }
        // Rules out a helper that stays inside by shrinking the circle. With an even spread about
        // 19% of the points lie beyond 0.9 of the radius.
        Assert.True(far > radius * 0.9, "the draws should reach the rim");
    }

    [Fact]
    public void Point_near_a_centre_fills_the_circle_uniformly()
    {
        var inner = 0;
        const int n = 4000;
        for (var i = 0; i < n; i++)
        {
            // Drawing the radius itself evenly would put about 71% of the points in here, some
            // 2830 of 4000, well above the 2200 allowed.
            if (Vector2.Distance(YCommMethod.GetRandomPointNear(Vector2.Zero, 1f), Vector2.Zero) < MathF.Sqrt(0.5f))
                inner++;
        }
        // Half the area lies within radius sqrt(1/2).
        Assert.InRange(inner, n * 0.45, n * 0.55);
    }

    [Fact]
    public void Whole_numbers_lie_in_the_half_open_range()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
            seen.Add(YCommMethod.GetRandomIntNumber(3, 7));
        Assert.Equal(new[] { 3, 4, 5, 6 }, seen.OrderBy(v => v));
        // An empty range gives its lower bound instead of throwing.
        Assert.Equal(5, YCommMethod.GetRandomIntNumber(5, 5));
    }

    [Fact]
    public void Hundredths_lie_between_the_whole_numbers()
    {
        for (var i = 0; i < 500; i++)
        {
            var v = YCommMethod.GetRandomBaiFenNumber(1, 3);
            Assert.InRange(v, 1f, 2.99f);
            // A float cannot hold most hundredths exactly, so the product is compared to three
            // decimals.
            Assert.Equal(MathF.Round(v * 100f), v * 100f, 3);
        }
    }

    [Fact]
    public void Offset_moves_up_to_three_tenths_and_drops_z()
    {
        for (var i = 0; i < 500; i++)
        {
            var p = YCommMethod.ZuoBianSuiJiPianYi(new Vector3(10, -5, 3));
            Assert.InRange(p.X, 9.7f, 10.3f);
            Assert.InRange(p.Y, -5.3f, -4.7f);
            Assert.Equal(0f, p.Z);
        }
    }

    [Theory]
    [InlineData(10, 4, 4)]
    [InlineData(5, 5, 5)]
    [InlineData(3, 8, 3)]
    [InlineData(0, 2, 0)]
    [InlineData(6, -1, 0)]
    public void Generated_numbers_are_distinct_and_below_the_maximum(int maxNum, int count, int expectedCount)
    {
        var numbers = YCommMethod.GenerateNumber(maxNum, count);
        Assert.Equal(expectedCount, numbers.Count);
        Assert.Equal(numbers.Count, numbers.Distinct().Count());
        // For a maximum of 0 the list is empty, so this check has nothing to run on and the count
        // above decides.
        Assert.All(numbers, n => Assert.InRange(n, 0, maxNum - 1));
    }

    [Fact]
    public void Generated_numbers_follow_the_seed()
    {
        YCommMethod.Random = new SeededRandom(99);
        var first = YCommMethod.GenerateNumber(20, 6);
        YCommMethod.Random = new SeededRandom(99);
        Assert.Equal(first, YCommMethod.GenerateNumber(20, 6));
    }
}
