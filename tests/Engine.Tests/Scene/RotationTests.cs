/*
 * Pins down the conventions of the rotation helpers and of Transform: angle order, handedness,
 * read-back range, parent composition and LookAt. Expected values are worked out by hand and
 * compared through two tolerant helpers at the end. Quaternions are compared as rotations and
 * vectors by distance, because exact float equality would fail on rounding.
 */
using System.Numerics;

namespace Wraithwatch.Engine.Tests;

public class RotationTests
{
    /// <summary>
    /// The sine and cosine of 45°, the half angle of a quarter turn: 90° about X is (H, 0, 0, H) in
    /// x, y, z, w order.
    /// </summary>
    private const float H = 0.70710677f;

    /// <summary>
    /// For (90, 180, 0), Y(180) = (0, 1, 0, 0) times X(90) = (H, 0, 0, H) gives (0, H, -H, 0). The
    /// opposite order would give +H in z.
    /// </summary>
    public static TheoryData<Vector3, Quaternion> EulerCases => new()
    {
        { new Vector3(0, 0, 0), new Quaternion(0, 0, 0, 1) },
        { new Vector3(90, 180, 0), new Quaternion(0, H, -H, 0) },
        { new Vector3(0, 90, 0), new Quaternion(0, H, 0, H) },
        { new Vector3(90, 0, 0), new Quaternion(H, 0, 0, H) },
        { new Vector3(0, 0, 90), new Quaternion(0, 0, H, H) },
        { new Vector3(0, 0, 180), new Quaternion(0, 0, 1, 0) },

        // Z first, then X, then Y: Y(90) ⊗ X(90).
        { new Vector3(90, 90, 0), new Quaternion(0.5f, 0.5f, -0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void EulerAnglesGiveTheQuaternionOfZThenXThenY(Vector3 euler, Quaternion expected)
    {
        var q = Rotations.Euler(euler);
        Assert.True(SameRotation(q, expected), $"Euler {euler} gave {q}, expected {expected}");
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void TurnsTakeForwardWhereALeftHandedYUpSpaceExpects(float x, float y, float z, float fx, float fy, float fz)
    {
        // Forward is +Z. A yaw of 90 turns it to +X, and a positive pitch tips it down, to -Y.
        var forward = Rotations.Rotate(Rotations.Euler(x, y, z), Vector3.UnitZ);
        AssertClose(new Vector3(fx, fy, fz), forward);
    }

    [Theory]
    [InlineData(-90, 0, 0, 270, 0, 0)]
    [InlineData(0, -30, 0, 0, 330, 0)]
    [InlineData(0, 0, -120, 0, 0, 240)]
    [InlineData(30, 45, 60, 30, 45, 60)]
    [InlineData(0, 720, 0, 0, 0, 0)]
    [InlineData(90, 180, 0, 90, 180, 0)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var t = new GameObject("t").Transform;
        // At a pitch of 90 the Y and Z turns share an axis, so (90, 190, 10) is the same rotation
        // as (90, 180, 0). The last case requires the form with Z at zero.
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        foreach (var c in new[] { back.X, back.Y, back.Z })
        {
            // Catches a slightly negative angle such as -0.0005, which the 1e-3 comparison below
            // would accept as 0.
            Assert.InRange(c, 0f, 359.9999f);
        }

        Assert.True(SameRotation(Rotations.Euler(back), Rotations.Euler(ex, ey, ez)), $"read back {back}");
        AssertClose(new Vector3(ex, ey, ez), back, 1e-3f);
    }

    [Fact]
    public void WorldRotationAndPositionComposeThroughTheParent()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(0, 0, 5);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);

        // The parent's yaw takes the offset (0, 0, 2) to (2, 0, 0); adding (0, 0, 5) gives (2, 0,
        // 5).
        AssertClose(new Vector3(2, 0, 5), child.Transform.Position);
        AssertClose(new Vector3(0, 90, 0), child.Transform.EulerAngles, 1e-3f);

        child.Transform.Position = new Vector3(0, 1, 5);
        AssertClose(new Vector3(0, 1, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void LookAtPointsForwardAtThePointWithWorldUp()
    {
        var t = new GameObject("looker").Transform;
        t.Position = new Vector3(1, 2, 3);
        var target = new Vector3(4, 2, 7);
        // The offset is (3, 0, 4) with length 5, so forward is (0.6, 0, 0.8) and right, up ×
        // forward, is (0.8, 0, -0.6).
        t.LookAt(target, Vector3.UnitY);

        AssertClose(Vector3.Normalize(target - t.Position), t.Forward);
        Assert.True(Vector3.Dot(t.Up, Vector3.UnitY) > 0.99f);
        AssertClose(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, t.Forward)), t.Right);
    }

    [Fact]
    public void LookAtStraightUpStillGivesAValidRotation()
    {
        var t = new GameObject("looker").Transform;
        // The direction is parallel to the up vector, so their cross product is zero and cannot
        // supply a right axis.
        t.LookAt(new Vector3(0, 10, 0), Vector3.UnitY);
        AssertClose(Vector3.UnitY, t.Forward);
        Assert.Equal(1f, t.Rotation.Length(), 4);
    }

    /// <summary>
    /// The absolute value is needed because q and -q are the same rotation. For unit quaternions
    /// the limit allows about half a degree of difference.
    /// </summary>
    private static bool SameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f;

    /// <summary>
    /// A NaN component makes the comparison false, so a broken vector fails here too.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }
}
