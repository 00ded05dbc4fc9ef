/*
 * Checks the ranges, the repeatability and the sphere points of SeededRandom. Fixed seeds keep the
 * sampled checks from passing on one run and failing on the next; the one test that starts
 * unseeded reads the chosen Seed back and replays it.
 */
using System.Globalization;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

public sealed class SeededRandomTests
{
    [Fact]
    public void IntRangeCoversEveryValueButTheMaximum()
    {
        var random = new SeededRandom(1);
        var seen = Enumerable.Range(0, 3000).Select(_ => random.Range(-1, 3)).ToHashSet();
        Assert.Equal([-1, 0, 1, 2], seen.Order());
    }

    /// <summary>
    /// A maximum at or below the minimum gives the minimum and does not throw. In the last case max
    /// - min also overflows an int, so the width cannot be computed in int first.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void EmptyIntRangeGivesTheMinimum(int min, int max)
    {
        Assert.Equal(min, new SeededRandom(1).Range(min, max));
    }

    /// <summary>
    /// 100000 and 100000.01 are neighbouring floats, so any rounding past an end shows at once. The
    /// ends may also come reversed or equal.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 2.5f)]
    [InlineData(0f, 1e-6f)]
    [InlineData(100000f, 100000.01f)]
    [InlineData(2f, 1f)]
    [InlineData(3f, 3f)]
    public void FloatRangeStaysWithinBothEnds(float min, float max)
    {
        var random = new SeededRandom(2);
        var (low, high) = min <= max ? (min, max) : (max, min);
        for (var i = 0; i < 5000; i++)
        {
            Assert.InRange(random.Range(min, max), low, high);
        }
    }

    [Fact]
    public void SameSeedGivesTheSameDrawsInTheSameOrder()
    {
        var unseeded = new SeededRandom();
        var again = new SeededRandom(unseeded.Seed);
        var other = new SeededRandom(unseeded.Seed + 1);
        var first = Draws(unseeded);
        Assert.Equal(first, Draws(again));
        Assert.NotEqual(first, Draws(other));
    }

    [Fact]
    public void PointsOnTheUnitSphereAreUniform()
    {
        var random = new SeededRandom(3);
        var points = Enumerable.Range(0, 20000).Select(_ => random.OnUnitSphere()).ToArray();
        Assert.All(points, p => Assert.InRange(p.Length(), 0.99999f, 1.00001f));
        // On a uniform sphere every band of equal height holds an equal share (half lie within
        // |z| < 0.5); picking the polar angle uniformly would put only a third there.
        Assert.InRange(points.Count(p => MathF.Abs(p.Z) < 0.5f) / (double)points.Length, 0.48, 0.52);
        // A quarter of the points should have both x and y positive, which catches a skew around
        // the z axis that the band check cannot see. With 20000 points the standard deviation is
        // about 0.003, so 0.02 leaves ample room.
        Assert.InRange(points.Count(p => p.X > 0 && p.Y > 0) / (double)points.Length, 0.23, 0.27);
    }

    /// <summary>
    /// Cycles through int, float and sphere draws so that their order is compared across kinds; "R"
    /// keeps enough digits that different floats give different text.
    /// </summary>
    private static string Draws(SeededRandom random) =>
        string.Join(" ", Enumerable.Range(0, 20).Select(i => (i % 3) switch
        {
            0 => random.Range(0, 1000).ToString(CultureInfo.InvariantCulture),
            1 => random.Range(0f, 1f).ToString("R", CultureInfo.InvariantCulture),
            _ => random.OnUnitSphere().ToString("R", CultureInfo.InvariantCulture),
        }));
}
