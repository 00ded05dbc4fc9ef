namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// Draws the synthetic camera's picture: a dim room seen by a hand-held camera that pans
/// slowly, with a window, a door, a cabinet, a sofa, a swinging pendant lamp and sensor grain.
/// The picture is a pure function of the time, so a test sees the same frame for the same time.
/// The camera only turns about the vertical axis, which makes every ray's horizontal part a
/// function of the column and its vertical part a function of the row; both are worked out
/// once per frame and the per-pixel work is a few comparisons and the shading.
/// </summary>
internal sealed partial class SyntheticRoom
{
    // The room, in metres, seen from the origin at eye height; +x right, +y up, +z ahead.
    private const float FloorY = -1.35f;
    private const float CeilingY = 1.25f;
    private const float WallX = 2.3f;
    private const float BackZ = 4.6f;
    private const float CabinetZ = 4.05f;
    private const float CabinetX0 = 0.35f;
    private const float CabinetX1 = 1.75f;
    private const float CabinetTopY = -0.55f;
    private const float SofaZ = 3.1f;
    private const float SofaBackZ = 3.75f;
    private const float SofaX1 = -0.85f;
    private const float SeatY = -0.92f;
    private const float SofaTopY = -0.3f;
    private const float FrontZ = -2.4f;
    private const float Focal = 1.2f;

    private FrameState frameState;
    private byte[] target = [];

    private float[] columnDx = [];
    private float[] columnDz = [];
    private float[] columnWallT = [];
    private Surface[] columnWall = [];
    private float[] columnVignette = [];
    private float[] rowDy = [];
    private float[] rowPlaneT = [];
    private Surface[] rowPlane = [];
    private float[] rowVignette = [];

    private enum Surface : byte
    {
        Back,
        Left,
        Right,
        Floor,
        Ceiling,
        Front,
        CabinetFront,
        CabinetTop,
        SofaFront,
        SofaSeat,
        SofaBack,
    }

    /// <summary>
    /// Renders the picture at <paramref name="seconds"/>, with the grain of frame number
    /// <paramref name="frameNumber"/>, into <paramref name="frame"/>. The
    /// upright picture is <paramref name="sceneWidth"/> × <paramref name="sceneHeight"/>; scene
    /// pixel (x, y) goes to byte offset <c>layout.Origin + x * layout.StepX + y * layout.StepY</c>.
    /// Drawn on the calling thread (the cameras' idle-priority drawing thread), one frame at a
    /// time: the room keeps its scratch rows.
    /// </summary>
    public void Render(double seconds, int frameNumber, int sceneWidth, int sceneHeight, FrameLayout layout, byte[] frame) =>
        Render(frameNumber, ViewAt((float)seconds), LampAt((float)seconds), sceneWidth, sceneHeight, layout, frame);

    private void Render(int frameNumber, View view, Lamp lamp, int sceneWidth, int sceneHeight, FrameLayout layout, byte[] frame)
    {
        Prepare(sceneWidth, sceneHeight, view);
        var bulb = Project(lamp.Bulb, view, sceneWidth, sceneHeight);
        frameState = new FrameState(
            view,
            lamp,
            bulb,
            Project(lamp.Pivot, view, sceneWidth, sceneHeight),
            BulbRadius: 0.07f * view.Focal / bulb.Z * Math.Min(sceneWidth, sceneHeight) * 0.5f,
            LampAhead: Depth(lamp.Bulb, view) > 0.3f && Depth(lamp.Pivot, view) > 0.3f,
            GrainSeed: (uint)frameNumber,
            sceneWidth,
            sceneHeight,
            layout);
        target = frame;
        try
        {
            RenderRows();
        }
        finally
        {
            target = [];
        }
    }

    private void RenderRows()
    {
        var state = frameState;
        var frame = target;
        for (var y = 0; y < state.Height; y++)
        {
            var dy = rowDy[y];
            var rowT = rowPlaneT[y];
            var rowSurface = rowPlane[y];
            var cabinetTopT = dy < 0 ? (CabinetTopY / dy) : float.MaxValue;
            var seatT = dy < 0 ? (SeatY / dy) : float.MaxValue;
            var ey = (y + 0.5f - state.Bulb.Y) / state.BulbRadius;
            var offset = state.Layout.Origin + (y * state.Layout.StepY);
            for (var x = 0; x < state.Width; x++, offset += state.Layout.StepX)
            {
                var dx = columnDx[x];
                var dz = columnDz[x];
                var hitT = columnWallT[x];
                var surface = columnWall[x];
                if (rowT < hitT)
                {
                    hitT = rowT;
                    surface = rowSurface;
                }

                // Furniture stands in front of the walls: each face is a bounded piece of a
                // plane of constant z or y, tested only when it is nearer than the wall.
                Furniture(state.View.X, dx, dy, dz, cabinetTopT, seatT, ref hitT, ref surface);
                Shade(surface, state.View.X + (dx * hitT), dy * hitT, dz * hitT, state.Lamp, out var r, out var g, out var b);

                // The lamp itself, its cord and its glow are drawn in screen space.
                // A view turned away from the lamp has nothing of it to draw.
                if (state.LampAhead)
                {
                    var ex = (x + 0.5f - state.Bulb.X) / state.BulbRadius;
                    var cord = ey < -1.5f ? CordDistance(x + 0.5f, y + 0.5f, state.Pivot, state.Bulb) : float.MaxValue;
                    LampOverlay((ex * ex) + (ey * ey), ex, ey, cord, state.Lamp.Intensity, ref r, ref g, ref b);
                }

                var vignette = columnVignette[x] * rowVignette[y];
                var grain = (Hash((uint)x, (uint)y, state.GrainSeed) - 0.5f) * 0.07f;
                frame[offset] = ToByte((r * vignette) + grain);
                frame[offset + 1] = ToByte((g * vignette) + grain);
                frame[offset + 2] = ToByte((b * vignette) + (grain * 1.2f));
            }
        }
    }

    private static void Furniture(float cameraX, float dx, float dy, float dz, float cabinetTopT, float seatT, ref float hitT, ref Surface surface)
    {
        // All the furniture is below eye level and ahead: a ray that goes up or back misses it.
        if (dy >= 0 || dz <= 0)
        {
            return;
        }

        var front = CabinetZ / dz;
        if (front < hitT && InRange(cameraX + (dx * front), CabinetX0, CabinetX1) && InRange(dy * front, FloorY, CabinetTopY))
        {
            hitT = front;
            surface = Surface.CabinetFront;
        }

        if (cabinetTopT < hitT && InRange(cameraX + (dx * cabinetTopT), CabinetX0, CabinetX1) && InRange(dz * cabinetTopT, CabinetZ, BackZ))
        {
            hitT = cabinetTopT;
            surface = Surface.CabinetTop;
        }

        var sofaFront = SofaZ / dz;
        if (sofaFront < hitT && InRange(cameraX + (dx * sofaFront), -WallX, SofaX1) && InRange(dy * sofaFront, FloorY, SeatY))
        {
            hitT = sofaFront;
            surface = Surface.SofaFront;
        }

        if (seatT < hitT && InRange(cameraX + (dx * seatT), -WallX, SofaX1) && InRange(dz * seatT, SofaZ, SofaBackZ))
        {
            hitT = seatT;
            surface = Surface.SofaSeat;
        }

        var sofaBack = SofaBackZ / dz;
        if (sofaBack < hitT && InRange(cameraX + (dx * sofaBack), -WallX, SofaX1) && InRange(dy * sofaBack, SeatY, SofaTopY))
        {
            hitT = sofaBack;
            surface = Surface.SofaBack;
        }
    }

    private void Prepare(int width, int height, View view)
    {
        if (columnDx.Length != width)
        {
            columnDx = new float[width];
            columnDz = new float[width];
            columnWallT = new float[width];
            columnWall = new Surface[width];
            columnVignette = new float[width];
        }

        if (rowDy.Length != height)
        {
            rowDy = new float[height];
            rowPlaneT = new float[height];
            rowPlane = new Surface[height];
            rowVignette = new float[height];
        }

        var half = Math.Min(width, height) * 0.5f;
        var (sin, cos) = MathF.SinCos(view.Yaw);
        for (var x = 0; x < width; x++)
        {
            var sx = (x + 0.5f - (width * 0.5f)) / half;
            var dx = (sx * cos) + (view.Focal * sin);
            var dz = (view.Focal * cos) - (sx * sin);
            columnDx[x] = dx;
            columnDz[x] = dz;
            var endT = dz > 0 ? BackZ / dz : dz < 0 ? FrontZ / dz : float.MaxValue;
            var sideT = dx > 0 ? (WallX - view.X) / dx : dx < 0 ? (-WallX - view.X) / dx : float.MaxValue;
            columnWallT[x] = Math.Min(endT, sideT);
            columnWall[x] = endT <= sideT ? (dz > 0 ? Surface.Back : Surface.Front) : dx > 0 ? Surface.Right : Surface.Left;
            var u = (x + 0.5f) / width * 2f - 1f;
            columnVignette[x] = 1f - (0.28f * u * u);
        }

        for (var y = 0; y < height; y++)
        {
            var dy = -((y + 0.5f - (height * 0.5f)) / half) + view.Tilt;
            rowDy[y] = dy;
            rowPlaneT[y] = dy < 0 ? FloorY / dy : dy > 0 ? CeilingY / dy : float.MaxValue;
            rowPlane[y] = dy < 0 ? Surface.Floor : Surface.Ceiling;
            var v = (y + 0.5f) / height * 2f - 1f;
            rowVignette[y] = 1f - (0.32f * v * v);
        }
    }

    private static bool InRange(float value, float low, float high) => value >= low && value <= high;

    private static byte ToByte(float value) => value <= 0f ? (byte)0 : value >= 1f ? (byte)255 : (byte)((value * 255f) + 0.5f);

    /// <summary>A well-mixed hash of a pixel and a frame number, in [0, 1).</summary>
    private static float Hash(uint x, uint y, uint frame)
    {
        var h = (x * 0x8DA6B343u) ^ (y * 0xD8163841u) ^ (frame * 0xCB1AB31Fu);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
