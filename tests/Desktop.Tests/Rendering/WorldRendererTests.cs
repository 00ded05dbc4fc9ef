/*
 * Renders a small scene through the real host and checks that world +X lands on the right of the
 * picture. A white marker is placed to the right of the camera's line of sight, one frame is
 * stepped and saved as a screenshot, and the mean column of the bright pixels is compared with the
 * view area. A mirrored projection would put the marker on the left and fail.
 */
using System.Numerics;
using Raylib_cs;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>
/// Uses the shared raylib window, so it joins the collection that keeps such tests from running
/// side by side.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class WorldRendererTests : IClassFixture<RaylibWindowFixture>
{
    [WindowFact]
    public void AnObjectAtWorldPlusXIsDrawnRightOfCentreWhenTheCameraLooksAlongPlusZ()
    {
        var dir = Directory.CreateTempSubdirectory("ww-render-");
        var file = Path.Combine(dir.FullName, "white.png");
        var img = Raylib.GenImageColor(8, 8, Raylib_cs.Color.White);
        Raylib.ExportImage(img, file);
        Raylib.UnloadImage(img);

        var graphics = new RaylibGraphics(dir.FullName, new MemoryDebugLog());
        // The in-memory services keep the test free of real ones except for graphics and screen,
        // which must be raylib's for a picture to exist.
        var world = new World(HeadlessServices.InMemory(dir.FullName) with { Graphics = graphics, Screen = new RaylibScreen() })
        { RethrowErrors = true };
        world.Scenes.Register(0, "Test", scene =>
        {
            var cam = scene.CreateRoot("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Engine.Camera>();
            var quad = scene.CreateRoot("Marker");
            quad.Transform.Position = new Vector3(3, 0, 10);
            quad.AddComponent(new SpriteQuad { Sprite = new Sprite("white", file, 8, 8), Size = new Vector2(1, 1) });
        });
        world.Scenes.LoadNow(0);
        using var host = new RaylibHost(world, graphics, new NoText(), 1f / 30f, null, _ => { });
        host.StepFrame();
        var shot = Path.Combine(dir.FullName, "shot.png");
        Assert.True(host.Screenshot(shot, out var error), error);

        var image = Raylib.LoadImage(shot);
        try
        {
            var (sumX, count) = (0L, 0);
            // Margins outside the view area would shift the expected position, so the limit is
            // taken from the area and not from the image's width.
            var (areaX, _, areaW, _) = new ScreenLayout(image.Width, image.Height).Area;
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    // Testing red alone is enough to pick out a white marker.
                    if (Raylib.GetImageColor(image, x, y).R > 200)
                    {
                        sumX += x;
                        count++;
                    }
                }
            }

            Assert.True(count > 0, "the marker was not drawn");
            // The limit lies a tenth of the view's width beyond the centre, so a marker drawn in
            // the middle fails too.
            Assert.True(sumX / (double)count > areaX + areaW * 0.6, $"marker centre at x={sumX / (double)count}, view from {areaX} to {areaX + areaW}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Satisfies the host's need for a text painter while drawing nothing that could be counted as
    /// marker pixels.
    /// </summary>
    private sealed class NoText : ITextPainter
    {
        public void Draw(Engine.Ui.Text text, Vector2 center, Vector2 size, float rotation, float pixelsPerUnit, bool outlined = true)
        {
        }
    }
}
