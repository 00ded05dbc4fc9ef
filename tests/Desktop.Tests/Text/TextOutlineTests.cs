/*
 * Draws a pale label over a nearly white background in a real window, captures the result and
 * counts the dark pixels in the label's box. Background, letters and glow are all light colours,
 * so a sufficient count means the painter added a dark edge of its own. The window comes from the
 * shared Raylib fixture, while the renderer belongs to the test class and is disposed with it.
 */
using System.Numerics;
using Raylib_cs;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Desktop.Text;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>Pale labels over a light picture (the negative filter's room) keep a dark edge, so they stay readable.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class TextOutlineTests : IClassFixture<RaylibWindowFixture>, IDisposable
{
    private readonly TextRenderer renderer = new(SystemFonts.Located, _ => { });

    public void Dispose() => renderer.Dispose();

    [WindowFact]
    public void A_pale_label_over_a_white_picture_has_dark_pixels_around_its_letters()
    {
        var painter = new TextPainter(renderer);
        var label = new Engine.Ui.Text { Value = "Heading 090° E", FontSize = 40, Color = Engine.Color.Hex("#C8FFE0"), Glow = Engine.Color.Hex("#39FF8870") };
        // The same area the label is drawn in: centre (400, 150) and size 600 by 100 put its
        // corner at (100, 100).
        var box = new Rectangle(100, 100, 600, 100);
        var screen = Screen.Capture(() =>
        {
            // The background has to be painted first, or it would cover the label.
            Raylib.DrawRectangle(0, 0, RaylibWindowFixture.Width, RaylibWindowFixture.Height, new Raylib_cs.Color(235, 240, 245, 255));
            painter.Draw(label, new Vector2(400, 150), new Vector2(600, 100), 0, 1f);
        });

        var dark = 0;
        for (var y = (int)box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = (int)box.X; x < box.X + box.Width; x++)
            {
                dark += screen.Brightness(x, y) < 110 ? 1 : 0;
            }
        }

        Assert.True(dark > 300, $"only {dark} dark pixels: the label has no edge against the light picture");
    }
}
