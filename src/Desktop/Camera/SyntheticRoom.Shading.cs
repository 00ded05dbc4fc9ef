using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wraithwatch.Desktop.Camera;

/// <summary>Materials, the lamp and the camera's motion.</summary>
internal sealed partial class SyntheticRoom
{
    private const float Ambient = 0.3f;

    /// <summary>Where the hand-held camera stands and looks at a time.</summary>
    private static View ViewAt(float t) => new(
        X: 0.35f * MathF.Sin(MathF.Tau * t / 29f),
        Yaw: (0.2f * MathF.Sin(MathF.Tau * t / 23f)) + (0.012f * MathF.Sin(1.9f * t)) + (0.006f * MathF.Sin(5.3f * t)),
        Tilt: -0.05f + (0.03f * MathF.Sin(1.3f * t)) + (0.008f * MathF.Sin(4.1f * t)),
        Focal: Focal);

    private float lampBrightness = 1f;

    /// <summary>How bright the pendant lamp burns in a turned view: 1 as filmed, more while the player's torch lights the room. Set from any thread; the next picture drawn reads it.</summary>
    public float LampBrightness
    {
        get => Volatile.Read(ref lampBrightness);
        set => Volatile.Write(ref lampBrightness, value);
    }

    /// <summary>The pendant lamp swings slowly from the ceiling and its bulb flickers a little.</summary>
    private static Lamp LampAt(float t)
    {
        var pivot = new Vector3(0.15f, CeilingY, 2.4f);
        var swing = 0.35f * MathF.Sin(MathF.Tau * t / 5.5f);
        var (sin, cos) = MathF.SinCos(swing);
        var bulb = pivot + (0.8f * new Vector3(sin, -cos, 0.25f * sin));
        var intensity = 1f + (0.07f * MathF.Sin(13.1f * t) * MathF.Sin(3.7f * t)) + (0.04f * MathF.Sin(29f * t));
        return new Lamp(pivot, bulb, intensity);
    }

    /// <summary>A point of the room in screen pixels, with its depth along the view in Z.</summary>
    private static Vector3 Project(Vector3 point, View view, int width, int height)
    {
        var half = Math.Min(width, height) * 0.5f;
        var (sin, cos) = MathF.SinCos(view.Yaw);
        var qx = point.X - view.X;
        var side = (qx * cos) - (point.Z * sin);
        var depth = Math.Max(0.05f, (qx * sin) + (point.Z * cos));
        var sx = side / depth * view.Focal;
        var sy = point.Y / depth * view.Focal;
        return new Vector3((width * 0.5f) + (sx * half), (height * 0.5f) + ((view.Tilt - sy) * half), depth);
    }

    /// <summary>How far ahead of the view a point of the room lies.</summary>
    private static float Depth(Vector3 point, View view)
    {
        var (sin, cos) = MathF.SinCos(view.Yaw);
        return ((point.X - view.X) * sin) + (point.Z * cos);
    }

    private static float CordDistance(float x, float y, Vector3 from, Vector3 to)
    {
        var ax = to.X - from.X;
        var ay = to.Y - from.Y;
        var along = Math.Clamp((((x - from.X) * ax) + ((y - from.Y) * ay)) / Math.Max(1e-3f, (ax * ax) + (ay * ay)), 0f, 1f);
        var cx = from.X + (ax * along) - x;
        var cy = from.Y + (ay * along) - y;
        return MathF.Sqrt((cx * cx) + (cy * cy));
    }

    /// <summary>The bulb, its shade and cord, and the glow around it; distances are in bulb radii.</summary>
    private static void LampOverlay(float distance2, float exNorm, float eyNorm, float cordPixels, float intensity, ref float r, ref float g, ref float b)
    {
        // Beyond 30 bulb radii the glow is below a grain of noise.
        if (distance2 > 900f && cordPixels > 1f)
        {
            return;
        }

        if (cordPixels < 0.9f && eyNorm < -1.5f)
        {
            (r, g, b) = (0.07f, 0.06f, 0.05f);
        }

        // A cone shade above the bulb, open at the bottom and lit from inside near its rim.
        if (eyNorm > -2.4f && eyNorm < 0.15f && MathF.Abs(exNorm) < 1.1f + ((eyNorm + 2.4f) * 0.7f))
        {
            var rim = (eyNorm + 2.4f) / 2.55f;
            (r, g, b) = (0.25f + (0.35f * rim * rim), 0.16f + (0.22f * rim * rim), 0.09f + (0.1f * rim * rim));
        }

        if (distance2 < 1f)
        {
            (r, g, b) = (1.2f, 1.1f, 0.9f);
        }

        var halo = 1f + (distance2 * 0.04f);
        var glow = intensity * 0.55f / (halo * halo);
        r += glow;
        g += glow * 0.8f;
        b += glow * 0.5f;
    }

    private static void Shade(Surface surface, float px, float py, float pz, Lamp lamp, out float r, out float g, out float b)
    {
        var albedo = Material(surface, px, py, pz, out var normal, out var emissive);
        if (emissive)
        {
            (r, g, b) = (albedo.X, albedo.Y, albedo.Z);
            return;
        }

        var toLamp = lamp.Bulb - new Vector3(px, py, pz);
        var distance2 = toLamp.LengthSquared();
        var facing = Math.Max(0f, Vector3.Dot(normal, toLamp)) * MathF.ReciprocalSqrtEstimate(distance2);

        // The shade keeps most of the light off what lies above the bulb.
        var shaded = py > lamp.Bulb.Y + 0.1f ? 0.35f : 1f;
        var lampLight = lamp.Intensity * 1.6f * facing * shaded / (1f + (0.6f * distance2));
        r = albedo.X * ((Ambient * 0.85f) + lampLight);
        g = albedo.Y * ((Ambient * 0.9f) + (lampLight * 0.82f));
        b = albedo.Z * (Ambient + (lampLight * 0.6f));
    }

    /// <summary>The colour and facing of a surface point; a lit window is its own light.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Vector3 Material(Surface surface, float px, float py, float pz, out Vector3 normal, out bool emissive)
    {
        Vector3 albedo;
        emissive = false;
        switch (surface)
        {
            case Surface.Back:
                normal = -Vector3.UnitZ;
                if (Window(px, py, out var sky))
                {
                    emissive = true;
                    return sky;
                }

                albedo = BackWall(px, py);
                break;
            case Surface.Left:
                normal = Vector3.UnitX;
                albedo = Bookshelf(pz, py) ?? Wallpaper(pz, py) * 0.92f;
                break;
            case Surface.Right:
                normal = -Vector3.UnitX;
                albedo = Door(pz, py) ?? MirrorAndRadiator(pz, py) ?? Wallpaper(pz, py) * 0.92f;
                break;
            case Surface.Floor:
                normal = Vector3.UnitY;
                albedo = Floorboards(px, pz);
                break;
            case Surface.Front:
                normal = Vector3.UnitZ;
                albedo = FrontWall(px, py);
                break;
            case Surface.Ceiling:
                normal = -Vector3.UnitY;
                albedo = new Vector3(0.62f, 0.62f, 0.6f);
                break;
            case Surface.CabinetFront:
                normal = -Vector3.UnitZ;
                albedo = CabinetFront(px, py);
                break;
            case Surface.CabinetTop:
                normal = Vector3.UnitY;
                albedo = new Vector3(0.36f, 0.23f, 0.13f);
                break;
            default:
                normal = surface == Surface.SofaSeat ? Vector3.UnitY : -Vector3.UnitZ;
                var seam = Frac((px + WallX) / 0.7f) < 0.025f ? 0.6f : 1f;
                albedo = new Vector3(0.32f, 0.34f, 0.42f) * seam;
                break;
        }

        return albedo;
    }

    private static bool Window(float x, float y, out Vector3 sky)
    {
        sky = default;
        if (!InRange(x, -1.75f, -0.35f) || !InRange(y, -0.25f, 0.95f))
        {
            return false;
        }

        var frame = x < -1.69f || x > -0.41f || y < -0.19f || y > 0.89f
            || MathF.Abs(x + 1.05f) < 0.025f || MathF.Abs(y - 0.35f) < 0.025f;
        if (frame)
        {
            return false;
        }

        // Dusk outside: pale near the horizon, bluer higher up.
        var up = (y + 0.19f) / 1.08f;
        sky = Vector3.Lerp(new Vector3(0.8f, 0.74f, 0.62f), new Vector3(0.42f, 0.52f, 0.74f), up);
        return true;
    }

    private static Vector3 BackWall(float x, float y)
    {
        if (InRange(x, -1.75f, -0.35f) && InRange(y, -0.25f, 0.95f))
        {
            return new Vector3(0.86f, 0.85f, 0.8f);
        }

        if (InRange(x, -2.15f, -1.8f) || InRange(x, -0.3f, 0.05f))
        {
            if (InRange(y, -1.2f, 1.1f))
            {
                return new Vector3(0.45f, 0.18f, 0.15f) * (0.75f + (0.25f * Wave(x * 7f)));
            }
        }

        if (InRange(x, 0.6f, 1.5f) && InRange(y, 0.0f, 0.75f))
        {
            if (x < 0.65f || x > 1.45f || y < 0.05f || y > 0.7f)
            {
                return new Vector3(0.25f, 0.15f, 0.08f);
            }

            return y < 0.28f + (0.08f * MathF.Sin(x * 7f)) ? new Vector3(0.22f, 0.3f, 0.18f) : new Vector3(0.55f, 0.58f, 0.6f);
        }

        return Wallpaper(x, y);
    }

    private static Vector3 Wallpaper(float along, float y)
    {
        if (y < FloorY + 0.12f)
        {
            return new Vector3(0.78f, 0.76f, 0.7f);
        }

        var stripe = Frac(along * 3.2f) < 0.5f ? 1f : 0.93f;
        return new Vector3(0.6f, 0.56f, 0.48f) * stripe;
    }

    private static Vector3? Door(float z, float y)
    {
        if (!InRange(z, 1.9f, 2.9f) || y > 0.75f)
        {
            return null;
        }

        if (z < 1.96f || z > 2.84f || y > 0.69f)
        {
            return new Vector3(0.82f, 0.8f, 0.74f);
        }

        var knobZ = z - 2.74f;
        var knobY = y + 0.3f;
        if ((knobZ * knobZ) + (knobY * knobY) < 0.035f * 0.035f)
        {
            return new Vector3(0.8f, 0.65f, 0.3f);
        }

        var panelEdge = MathF.Abs(z - 2.4f) < 0.015f || MathF.Abs(y + 0.1f) < 0.015f;
        return new Vector3(0.36f, 0.22f, 0.13f) * (panelEdge ? 0.65f : 1f);
    }

    private static Vector3 Floorboards(float x, float z)
    {
        var across = (x + 10f) / 0.21f;
        var plank = MathF.Floor(across);
        var tone = Hash((uint)(int)plank, 7u, 0u);
        var seam = Frac(across) < 0.05f || Frac((z + (tone * 1.7f)) / 1.7f) < 0.012f ? 0.55f : 1f;
        var grain = 1f + (0.06f * Wave((z * 3f) + (tone * 5f)));
        return new Vector3(0.42f, 0.27f, 0.16f) * ((0.82f + (0.3f * tone)) * seam * grain);
    }

    private static Vector3 CabinetFront(float x, float y)
    {
        var drawer = (y - FloorY) / 0.27f;
        var line = Frac(drawer) < 0.04f ? 0.6f : 1f;
        var handleY = FloorY + ((MathF.Floor(drawer) + 0.5f) * 0.27f);
        if (MathF.Abs(x - 1.05f) < 0.09f && MathF.Abs(y - handleY) < 0.014f)
        {
            return new Vector3(0.7f, 0.7f, 0.65f);
        }

        return new Vector3(0.3f, 0.19f, 0.11f) * line;
    }

    private static float Frac(float value) => value - MathF.Floor(value);

    /// <summary>A smooth-enough periodic wave in [-1, 1] with period 1, cheaper than a sine.</summary>
    private static float Wave(float value)
    {
        var f = (2f * Frac(value)) - 1f;
        return 1f - (2f * f * f);
    }

    /// <param name="X">The camera's place across the room.</param>
    /// <param name="Yaw">Radians to the right of straight ahead.</param>
    /// <param name="Tilt">How far the picture is shifted up, in units of half its short side.</param>
    /// <param name="Focal">The lens: the distance of the picture plane, in the same units.</param>
    private readonly record struct View(float X, float Yaw, float Tilt, float Focal);

    private readonly record struct Lamp(Vector3 Pivot, Vector3 Bulb, float Intensity);

    /// <summary>What every band of one frame shares: the view, the lamp and its place on screen.</summary>
    private readonly record struct FrameState(View View, Lamp Lamp, Vector3 Bulb, Vector3 Pivot, float BulbRadius, bool LampAhead, uint GrainSeed, int Width, int Height, FrameLayout Layout);
}
