/*
 * Fails the test when two angles lie further apart than the tolerance, measured the shorter way
 * round.
 */
namespace Wraithwatch.Game.Tests;

/// <summary>Comparing angles in degrees across the 0/360 seam.</summary>
public static class Angles
{
    public static void Near(float expected, float actual, float tolerance = 0.01f)
    {
        // C#'s % keeps the sign, so 540 is added to make the value positive before the second
        // wrap, giving -180 up to 180. Expected 359 and actual 1: -358 + 540 = 182, less 180 is 2.
        var delta = ((((actual - expected) % 360f) + 540f) % 360f) - 180f;
        Assert.True(MathF.Abs(delta) <= tolerance, $"expected {expected}°, got {actual}°");
    }
}
