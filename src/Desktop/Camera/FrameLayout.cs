namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// Where each pixel of an upright picture lands in a camera frame that the camera reports as
/// turned and mirrored. The game shows a frame turned clockwise by the reported angle and,
/// when mirrored, flipped top to bottom first; a frame laid out by this mapping therefore
/// stands upright on screen. Offsets are in bytes of an RGB24 frame, top row first.
/// </summary>
internal readonly record struct FrameLayout(int Origin, int StepX, int StepY)
{
    /// <summary>
    /// The layout for a frame of <paramref name="frameWidth"/> × <paramref name="frameHeight"/>.
    /// For 90 and 270 degrees the upright picture is frameHeight wide and frameWidth high.
    /// </summary>
    public static FrameLayout For(int frameWidth, int frameHeight, int rotationAngle, bool verticallyMirrored)
    {
        // Frame pixel of the upright pixel (sx, sy): undo the clockwise turn, then the flip.
        (int X, int Y) ToFrame(int sx, int sy)
        {
            var (fx, fy) = rotationAngle switch
            {
                0 => (sx, sy),
                90 => (sy, frameHeight - 1 - sx),
                180 => (frameWidth - 1 - sx, frameHeight - 1 - sy),
                270 => (frameWidth - 1 - sy, sx),
                _ => throw new ArgumentOutOfRangeException(nameof(rotationAngle), rotationAngle, "A camera turns by 0, 90, 180 or 270 degrees."),
            };
            return (fx, verticallyMirrored ? frameHeight - 1 - fy : fy);
        }

        int Offset((int X, int Y) p) => ((p.Y * frameWidth) + p.X) * 3;

        var origin = Offset(ToFrame(0, 0));
        return new FrameLayout(origin, Offset(ToFrame(1, 0)) - origin, Offset(ToFrame(0, 1)) - origin);
    }

    /// <summary>The upright picture's size for a frame of this size and rotation.</summary>
    public static (int Width, int Height) UprightSize(int frameWidth, int frameHeight, int rotationAngle) =>
        rotationAngle is 90 or 270 ? (frameHeight, frameWidth) : (frameWidth, frameHeight);
}
