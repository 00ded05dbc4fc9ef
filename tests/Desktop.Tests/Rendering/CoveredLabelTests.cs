/*
 * Draws one overlay canvas twice through the real renderer, with a painter that records labels in
 * place of drawing them. The first frame holds a lone label; before the second, an opaque
 * full-canvas screen with its own title is added on top. The painter's list runs on across both
 * frames, so its order and length show what each frame drew.
 */
using System.Numerics;
using Raylib_cs;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Image = Wraithwatch.Engine.Ui.Image;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>A label's dark outline is drawn where a light picture may lie behind it, not on a covering screen.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class CoveredLabelTests : IClassFixture<RaylibWindowFixture>
{
    [WindowFact]
    public void Labels_are_outlined_over_the_camera_picture_and_not_over_a_covering_screen()
    {
        var world = new World(HeadlessServices.InMemory(FileResources.DefaultRoot));
        Canvas? canvas = null;
        world.Scenes.Register(0, "labels", scene => canvas = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay));
        world.Scenes.LoadNow(0);
        new GameObject("Label", canvas!.GameObject, ui: true).AddComponent(new Engine.Ui.Text { Value = "Heading 090°" });
        var painter = new RecordingPainter();
        using var textures = new TextureCache(new MemoryDebugLog());
        var renderer = new CanvasRenderer(textures, painter);

        void Frame()
        {
            Raylib.BeginDrawing();
            // The cover is worked out anew each frame, so the screen added between the two frames
            // is noticed.
            renderer.Draw(world, CanvasLayer.Overlay, new ScreenLayout(540, 960), renderer.Cover(world));
            Raylib.EndDrawing();
        }

        Frame();
        // Created after the label, so it is the later sibling and lies above it.
        var screen = new GameObject("Screen", canvas.GameObject, ui: true);
        screen.RectTransform.Stretch();
        screen.AddComponent(new Image { Color = Engine.Color.Hex("#020504") });
        new GameObject("Title", screen, ui: true).AddComponent(new Engine.Ui.Text { Value = "OPTIONS" });
        Frame();

        // The heading appears once only: in the second frame it lies beneath the cover and is not
        // drawn at all, while the title on the cover is drawn without an outline.
        Assert.Equal([("Heading 090°", true), ("OPTIONS", false)], painter.Drawn);
    }

    /// <summary>Writes down each label drawn, and whether it was outlined.</summary>
    private sealed class RecordingPainter : ITextPainter
    {
        public List<(string Text, bool Outlined)> Drawn { get; } = [];

        public void Draw(Engine.Ui.Text text, Vector2 center, Vector2 size, float rotation, float pixelsPerUnit, bool outlined = true) =>
            Drawn.Add((text.Value, outlined));
    }
}
