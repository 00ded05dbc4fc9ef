using System.Numerics;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Ui;
using Rectangle = Raylib_cs.Rectangle;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// Draws text labels with the located fonts: size from canvas units to pixels, alignment,
/// wrapping, best fit and glow, over a dark outline that keeps them readable on a light picture
/// (the negative filter's room); a screen's dark panel needs none, so there it can be left out.
/// </summary>
public sealed class TextPainter(TextRenderer renderer) : ITextPainter
{
    private static readonly Vector2[] GlowOffsets = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];
    private static readonly Vector2[] OutlineOffsets = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    /// <summary>The outline's darkness at a fully opaque label.</summary>
    public const float OutlineAlpha = 0.8f;

    public void Draw(Engine.Ui.Text text, Vector2 center, Vector2 size, float rotation, float pixelsPerUnit, bool outlined = true)
    {
        var box = new Rectangle(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
        var px = MathF.Max(1f, text.FontSize * pixelsPerUnit);
        var minPx = MathF.Max(1f, text.MinFontSize * pixelsPerUnit);
        var align = text.Alignment;
        var outline = new Raylib_cs.Color(0, 0, 0, (int)(255 * OutlineAlpha * text.Color.A));
        var width = MathF.Max(1f, px * 0.05f);
        if (outlined)
        {
            foreach (var o in OutlineOffsets)
            {
                var shifted = new Rectangle(box.X + o.X * width, box.Y + o.Y * width, box.Width, box.Height);
                renderer.Draw(text.Value, shifted, px, outline, align, text.Wrap, text.BestFit, minPx, rotation, center + o * width);
            }
        }

        if (text.Glow.A > 0)
        {
            var glow = text.Glow.WithAlpha(text.Glow.A * text.Color.A * 0.45f).ToRaylib();
            var reach = MathF.Max(1f, px * 0.06f);
            foreach (var o in GlowOffsets)
            {
                var shifted = new Rectangle(box.X + o.X * reach, box.Y + o.Y * reach, box.Width, box.Height);
                renderer.Draw(text.Value, shifted, px, glow, align, text.Wrap, text.BestFit, minPx, rotation, center + o * reach);
            }
        }

        renderer.Draw(text.Value, box, px, text.Color.ToRaylib(), align, text.Wrap, text.BestFit, minPx, rotation, center);
    }
}
