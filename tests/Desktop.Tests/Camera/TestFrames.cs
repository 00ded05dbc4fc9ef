namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>Camera frames (RGB24, top row first) that make a fault easy to see.</summary>
internal static class TestFrames
{
    /// <summary>Grey from black at the left edge to white at the right.</summary>
    public static byte[] HorizontalRamp(int width, int height)
    {
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var v = (byte)Math.Round(255.0 * x / (width - 1));
                var i = ((y * width) + x) * 3;
                rgb[i] = rgb[i + 1] = rgb[i + 2] = v;
            }
        }

        return rgb;
    }

    /// <summary>A fine checkerboard of two greys, <paramref name="cell"/> pixels a square.</summary>
    public static byte[] Checkerboard(int width, int height, int cell, byte dark, byte light)
    {
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var v = ((x / cell) + (y / cell)) % 2 == 0 ? dark : light;
                var i = ((y * width) + x) * 3;
                rgb[i] = rgb[i + 1] = rgb[i + 2] = v;
            }
        }

        return rgb;
    }

    /// <summary>The synthetic room as its camera films it at <paramref name="seconds"/>.</summary>
    public static byte[] Room(double seconds, int width = 640, int height = 480)
    {
        var clock = new ManualClock();
        var camera = new Wraithwatch.Desktop.Camera.SyntheticCamera(width, height, clock: clock);
        camera.Start(width, height);
        clock.Advance(seconds);
        var rgb = Array.Empty<byte>();
        CameraReads.Until(camera, ref rgb, 0, (int)Math.Floor(seconds * Wraithwatch.Desktop.Camera.SyntheticCamera.FramesPerSecond) + 1);
        return rgb;
    }
}
