using System.Numerics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>The stamp in a photo's lower right corner: the date, the time and the heading, small, in the radar's amber.</summary>
internal static class PhotoStamp
{
    /// <summary>The stamp's size in canvas units.</summary>
    private const float Size = 34f;

    private const float Margin = 24f;

    public static void Draw(ITextPainter painter, string stamp, (int X, int Y, int W, int H) area, float scale)
    {
        var label = new Engine.Ui.Text
        {
            Value = stamp,
            FontSize = Size,
            Alignment = TextAnchor.LowerRight,
            Wrap = false,
            BestFit = true,
            MinFontSize = 12f,
            Color = Engine.Color.Hex("#FFC857"),
        };
        var size = new Vector2(area.W - (2 * Margin * scale), Size * 1.6f * scale);
        var center = new Vector2(area.X + area.W - (Margin * scale) - (size.X / 2), area.Y + area.H - (Margin * scale) - (size.Y / 2));
        painter.Draw(label, center, size, 0f, scale);
    }
}
