/*
 * Checks Bearing.Alpha, which takes the apparition's x and z and then the view's x and z, and
 * gives the signed angle between them in degrees, positive to the right. Vectors of no or almost
 * no length give 0.
 */
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

public sealed class BearingTests
{
    [Theory]
    [InlineData(0f, 8f, 0f, 10f, 0f)]
    [InlineData(8f, 0f, 0f, 10f, 90f)]
    [InlineData(-8f, 0f, 0f, 10f, -90f)]
    [InlineData(0f, -8f, 0f, 10f, 180f)]
    [InlineData(5f, 5f, 0f, 10f, 45f)]
    [InlineData(0f, 8f, 10f, 0f, -90f)]
    [InlineData(3f, 4f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 10f, 0f)]
    [InlineData(1e-8f, 0f, 0f, 1e-8f, 0f)]
    public void The_signed_angle_from_the_view_to_the_apparition(float ax, float az, float fx, float fz, float expected) =>
        Assert.Equal(expected, Bearing.Alpha(ax, az, fx, fz), 0.001f);

    [Theory]
    [InlineData(3.8f, -2.3f, 6f)]
    [InlineData(-5.1f, -2.9f, 7f)]
    [InlineData(-0.5f, -2.6f, 7f)]
    public void Rounding_beyond_one_is_clamped_instead_of_giving_no_angle(float x, float z, float k)
    {
        // The same direction at two lengths: in single precision the cosine comes out above 1.
        float fx = k * x, fz = k * z;
        var d = MathF.Sqrt(((x * x) + (z * z)) * ((fx * fx) + (fz * fz)));
        // Guards the test's own premise: an arccosine of more than 1 is not a number, so inputs
        // that stopped rounding above 1 would no longer exercise the clamp.
        Assert.True(((x * fx) + (z * fz)) / d > 1f, "the case no longer rounds above 1");

        Assert.Equal(0f, Bearing.Alpha(x, z, fx, fz));
    }
}
