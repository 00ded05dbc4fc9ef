/*
 * Checks RectTransform arithmetic against positions and sizes worked out by hand on a 1080 × 1920
 * canvas with y pointing up. Each test takes the root from Canvas, hangs elements under it and
 * reads the result straight after setting the anchors, without stepping a frame. Comparisons go
 * through AssertClose, which allows for float error.
 */
using System.Numerics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Tests.Ui;

public class AnchorTests
{
    private static (World World, GameObject Root) Canvas()
    {
        // The scene callback fills this in while TestWorld.Load runs, so it is set before the
        // tuple is returned.
        GameObject root = null!;
        var world = TestWorld.Load(scene => root = Engine.Ui.Canvas.Create(scene, "Canvas", CanvasLayer.Overlay).GameObject);
        return (world, root);
    }

    [Fact]
    public void AContainerWithPivotZeroOneHasItsOriginAtItsTopLeftCorner()
    {
        var (_, root) = Canvas();
        var panel = new GameObject("Panel", root, ui: true).RectTransform;
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(800, 1200), Vector2.Zero, pivot: new Vector2(0.5f, 0.5f));
        var grid = new GameObject("Grid", panel.GameObject, ui: true).RectTransform;
        grid.AnchorMin = new Vector2(0, 1);
        grid.AnchorMax = new Vector2(0, 1);
        grid.Pivot = new Vector2(0, 1);
        grid.SizeDelta = new Vector2(600, 900);
        grid.AnchoredPosition = Vector2.Zero;

        // The panel's top-left corner on the 1080 × 1920 canvas is (140, 1560).
        AssertClose(new Vector2(140, 1560), Flat(grid.Position));
        var tile = new GameObject("Tile", grid.GameObject, ui: true).RectTransform;
        // Anchor and pivot both sit on the grid's top-left corner, and a negative y goes down: 140
        // + 100 = 240 and 1560 - 50 = 1510.
        tile.AnchorMin = tile.AnchorMax = tile.Pivot = new Vector2(0, 1);
        tile.AnchoredPosition = new Vector2(100, -50);
        AssertClose(new Vector2(240, 1510), Flat(tile.Position));
    }

    /// <summary>
    /// The second case spans half the width and the full height: 1080 × 0.5 + 20 = 560 and 1920 × 1
    /// - 40 = 1880. In the third the anchors coincide, so the span is zero and SizeDelta alone is
    /// the size.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1080f, 1920f)]
    [InlineData(0f, 0f, 0.5f, 1f, 20f, -40f, 560f, 1880f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 300f, 200f, 300f, 200f)]
    public void SizeIsParentSizeTimesAnchorSpanPlusSizeDelta(float minX, float minY, float maxX, float maxY, float dx, float dy, float w, float h)
    {
        var (_, root) = Canvas();
        var rt = new GameObject("R", root, ui: true).RectTransform;
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.SizeDelta = new Vector2(dx, dy);
        AssertClose(new Vector2(w, h), rt.Size);
    }

    [Fact]
    public void StretchWithInsetsAndRotatedChildrenMapToCanvasSpace()
    {
        var (_, root) = Canvas();
        var rt = new GameObject("R", root, ui: true).RectTransform;
        rt.Stretch(left: 100, bottom: 200, right: 100, top: 200);
        AssertClose(new Vector2(880, 1520), rt.Size);
        AssertClose(new Vector2(540, 960), rt.CanvasCenter());

        var arm = new GameObject("Arm", rt.GameObject, ui: true).RectTransform;
        arm.Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(0, 0));
        // Turning the grandparent after the arm is attached must still carry through to the tip,
        // whose offset (0, 100) becomes (-100, 0) from the centre (540, 960).
        rt.LocalEulerAngles = new Vector3(0, 0, 90);
        var tip = new GameObject("Tip", arm.GameObject, ui: true).RectTransform;
        tip.Place(new Vector2(0.5f, 0.5f), new Vector2(2, 2), new Vector2(0, 100));

        // A positive Z turn is counter-clockwise: "up" becomes "left".
        AssertClose(new Vector2(440, 960), tip.CanvasCenter());
    }

    [Fact]
    public void AspectRatioFitterEnvelopingItsParentCoversIt()
    {
        var (_, root) = Canvas();
        var go = new GameObject("Picture", root, ui: true);
        var fitter = go.AddComponent(new AspectRatioFitter { Mode = AspectMode.EnvelopeParent });
        // The canvas is narrower than 4:3, so covering it means matching its height and
        // overflowing its width: 1920 × 4 / 3 = 2560.
        fitter.AspectRatio = 4f / 3f;
        AssertClose(new Vector2(2560, 1920), go.RectTransform.Size);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
