/*
 * Draws one fixed set of shapes twice, first with raylib's own shape texture and then after
 * ShapeTexture.Use, and requires the two captures to match pixel for pixel. The shape texture is
 * raylib's global state, so the test saves it first and puts it back at the end.
 */
using System.Numerics;
using Raylib_cs;
using Wraithwatch.Desktop.Rendering;
using Screen = Wraithwatch.Desktop.Tests.Text.Screen;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>Shapes drawn with the game's own shape texture look as they do with raylib's.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class ShapeTextureTests : IClassFixture<RaylibWindowFixture>
{
    [WindowFact]
    public void Shapes_drawn_with_the_games_texture_are_the_same_pixels_as_with_raylibs()
    {
        static void Shapes()
        {
            // An opaque fill of the whole window comes first, so the translucent shapes blend over
            // the same known colour in both captures.
            Raylib.DrawRectangle(0, 0, RaylibWindowFixture.Width, RaylibWindowFixture.Height, new Color(20, 60, 40, 255));
            Raylib.DrawRectangleRec(new Rectangle(10, 10, 120, 80), new Color(57, 255, 136, 40));
            Raylib.DrawRectangleRounded(new Rectangle(150, 20, 200, 90), 0.4f, 5, new Color(2, 5, 4, 200));
            Raylib.DrawRectangleRoundedLinesEx(new Rectangle(150, 150, 200, 90), 0.4f, 5, 3, new Color(200, 255, 224, 230));
            Raylib.DrawCircleV(new Vector2(500, 100), 60, new Color(255, 80, 40, 128));
            Raylib.DrawRectanglePro(new Rectangle(600, 200, 100, 30), new Vector2(50, 15), 33, Color.White);
            Raylib.DrawTriangle(new Vector2(400, 300), new Vector2(380, 380), new Vector2(480, 380), new Color(90, 90, 255, 180));
        }

        var raylibs = Raylib.GetShapesTexture();
        var raylibsArea = Raylib.GetShapesTextureRectangle();
        var before = Screen.Capture(Shapes);
        try
        {
            ShapeTexture.Use();
            // Without this check the test could pass by comparing raylib's texture with itself.
            Assert.NotEqual(raylibs.Id, Raylib.GetShapesTexture().Id);
            var after = Screen.Capture(Shapes);

            Assert.Equal(0, before.DifferingPixels(after, new Rectangle(0, 0, before.Width, before.Height)));
        }
        finally
        {
            // Restored even when an assertion fails, because later tests draw in the same process.
            Raylib.SetShapesTexture(raylibs, raylibsArea);
        }
    }
}
