using System.Numerics;

namespace Wraithwatch.Desktop.Camera;

/// <summary>The room seen from a view that the player turns, and the wall behind the start view.</summary>
internal sealed partial class SyntheticRoom
{
    /// <summary>Tilts beyond this draw a picture too stretched to read; the view stops there.</summary>
    private const float MaxPitchDegrees = 75f;

    /// <summary>
    /// Renders the room from the middle of the room, turned <paramref name="yawDegrees"/> to the right
    /// and <paramref name="pitchDegrees"/> down, through a lens whose vertical field of view is
    /// <paramref name="verticalFovDegrees"/>. The lamp flickers and the grain moves with the time and
    /// frame number as in <see cref="Render(double, int, int, int, FrameLayout, byte[])"/>, but the
    /// lamp does not swing. A tilt turns the picture as a shift lens would: vertical lines stay vertical.
    /// </summary>
    public void RenderTurned(double seconds, int frameNumber, float yawDegrees, float pitchDegrees, float verticalFovDegrees, int sceneWidth, int sceneHeight, FrameLayout layout, byte[] frame)
    {
        var halfShort = Math.Min(sceneWidth, sceneHeight) * 0.5f;
        var halfHeight = sceneHeight * 0.5f / halfShort;
        var fov = Math.Clamp(verticalFovDegrees, 10f, 150f);
        var focal = halfHeight / MathF.Tan(fov * MathF.PI / 360f);
        var pitch = Math.Clamp(pitchDegrees, -MaxPitchDegrees, MaxPitchDegrees);
        var view = new View(
            X: 0f,
            Yaw: yawDegrees * MathF.PI / 180f,
            Tilt: -focal * MathF.Tan(pitch * MathF.PI / 180f),
            Focal: focal);

        // The lamp hangs still here, so that what moves on screen is what the player turned.
        var lamp = LampAt((float)seconds);
        lamp = lamp with { Intensity = lamp.Intensity * LampBrightness };
        Render(frameNumber, view, lamp with { Bulb = lamp.Pivot - new Vector3(0f, 0.8f, 0f) }, sceneWidth, sceneHeight, layout, frame);
    }

    /// <summary>The wall behind the start view: a framed picture and a tall dark wardrobe against the wallpaper.</summary>
    private static Vector3 FrontWall(float x, float y)
    {
        if (InRange(x, 1.0f, 2.05f) && InRange(y, FloorY, 0.95f))
        {
            var edge = x < 1.04f || x > 2.01f || y > 0.91f || MathF.Abs(x - 1.525f) < 0.012f;
            var knob = MathF.Abs(MathF.Abs(x - 1.525f) - 0.07f) < 0.02f && MathF.Abs(y + 0.15f) < 0.06f;
            return knob ? new Vector3(0.75f, 0.62f, 0.32f) : new Vector3(0.24f, 0.15f, 0.09f) * (edge ? 0.6f : 1f);
        }

        if (InRange(x, -0.9f, 0.4f) && InRange(y, -0.05f, 0.75f))
        {
            if (x < -0.84f || x > 0.34f || y < 0.01f || y > 0.69f)
            {
                return new Vector3(0.55f, 0.42f, 0.18f);
            }

            // A dim seascape: sea below a wavy horizon, an evening sky above.
            return y < 0.3f + (0.04f * MathF.Sin(x * 9f)) ? new Vector3(0.16f, 0.24f, 0.32f) : new Vector3(0.62f, 0.5f, 0.42f);
        }

        return Wallpaper(-x, y);
    }

    /// <summary>The left wall beside the start view: a bookshelf of coloured spines, or null off it.</summary>
    private static Vector3? Bookshelf(float z, float y)
    {
        if (!InRange(z, -1.1f, 0.7f) || !InRange(y, FloorY, 0.55f))
        {
            return null;
        }

        // Four shelves; the frame and the boards are dark wood, the books a run of hashed colours.
        var shelf = (y - FloorY) / 0.475f;
        if (z < -1.05f || z > 0.65f || y > 0.5f || Frac(shelf) < 0.08f)
        {
            return new Vector3(0.28f, 0.17f, 0.1f);
        }

        var book = MathF.Floor((z + 2f) / 0.07f);
        var row = MathF.Floor(shelf);
        var tone = Hash((uint)(int)book, (uint)(int)row, 11u);
        var height = 0.6f + (0.35f * Hash((uint)(int)book, (uint)(int)row, 5u));
        if (Frac(shelf) > 0.08f + (0.92f * height))
        {
            return new Vector3(0.1f, 0.07f, 0.05f);
        }

        return tone < 0.33f ? new Vector3(0.5f, 0.16f, 0.12f) * (0.7f + tone)
            : tone < 0.66f ? new Vector3(0.16f, 0.3f, 0.22f) * (0.5f + tone)
            : new Vector3(0.62f, 0.55f, 0.38f) * tone;
    }

    /// <summary>The right wall beside the start view: a round mirror over a ribbed radiator, or null off them.</summary>
    private static Vector3? MirrorAndRadiator(float z, float y)
    {
        var mz = z + 0.1f;
        var my = y - 0.35f;
        var r2 = (mz * mz) + (my * my);
        if (r2 < 0.42f * 0.42f)
        {
            // A cold sheen across the glass, inside a brass ring.
            return r2 > 0.38f * 0.38f ? new Vector3(0.7f, 0.55f, 0.25f) : new Vector3(0.45f, 0.52f, 0.58f) * (0.8f + (0.4f * MathF.Max(0f, mz + my)));
        }

        if (InRange(z, -0.8f, 0.6f) && InRange(y, -1.15f, -0.55f))
        {
            return new Vector3(0.7f, 0.7f, 0.68f) * (Frac((z + 1f) / 0.08f) < 0.3f ? 0.6f : 1f);
        }

        return null;
    }
}
