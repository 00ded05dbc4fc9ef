using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>The field kit's icons (the radar camera's shutter, the journal, the recorder), 160 pixels square, as green line art like the menu icons.</summary>
public static class FieldKitIcons
{
    private const float C = NeonIcon.Size / 2f;
    private const float W = NeonIcon.Line;

    /// <summary>A camera body with its lens and the shutter button on top.</summary>
    public static Raster Camera() => NeonIcon.Draw(
        new Stroke(new RoundedRect(22, 50, 138, 128, 14), W),
        new Stroke(new RoundedRect(58, 34, 102, 50, 4), W - 2),
        new Stroke(new Circle(C, 89, 27), W),
        new Circle(C, 89, 9),
        new Circle(118, 66, 5));

    /// <summary>An open book with lines of writing.</summary>
    public static Raster Journal() => NeonIcon.Draw(
        new Stroke(new RoundedRect(22, 36, 138, 128, 8), W),
        new Segment(C, 36, C, 128, W - 1),
        new Segment(36, 62, 68, 62, W - 3),
        new Segment(36, 82, 68, 82, W - 3),
        new Segment(36, 102, 62, 102, W - 3),
        new Segment(92, 62, 124, 62, W - 3),
        new Segment(92, 82, 124, 82, W - 3),
        new Segment(92, 102, 118, 102, W - 3));

    /// <summary>A microphone on its stand.</summary>
    public static Raster Recorder() => NeonIcon.Draw(
        new Stroke(new RoundedRect(60, 22, 100, 94, 20), W),
        new Arc(C, 78, 34, 90, 180, W - 1),
        new Segment(C, 112, C, 136, W - 1),
        new Segment(56, 138, 104, 138, W - 1));
}
