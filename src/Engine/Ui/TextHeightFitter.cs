namespace Wraithwatch.Engine.Ui;

/// <summary>
/// Keeps the content of a scrolling area exactly as tall as the text it holds, laid out as the
/// host draws it (<see cref="Platform.PlatformServices.TextMeasure"/>), plus
/// <see cref="BottomMargin"/>, and never shorter than its parent (the viewport), so a short text
/// does not scroll and a long one is never cut. The text fills the content's width.
/// <para>It checks on enabling and in every update, whatever changed the text (a new ritual, a
/// relabel), and measures again only when the text, its size, its width, the parent's height
/// or the drawing area's size (the host lays text out at whole-pixel sizes for it) changed
/// since the last fit; a steady frame compares and allocates nothing. A
/// <see cref="ScrollRect"/> above that scrolls this content is kept within its new range.</para>
/// </summary>
public sealed class TextHeightFitter : Component, IUpdatable
{
    private string? fittedText;
    private float fittedSize;
    private float fittedWidth;
    private float fittedFloor;
    private int fittedScreenWidth;
    private int fittedScreenHeight;

    /// <summary>The text whose height the content follows.</summary>
    public Text? Text { get; set; }

    /// <summary>Room left under the text's last line, in canvas units.</summary>
    public float BottomMargin { get; set; }

    /// <summary>The content's height from the last fit (0 before any).</summary>
    public float FittedHeight { get; private set; }

    /// <summary>Sizes the content now when anything it depends on changed since the last fit.</summary>
    public void Fit()
    {
        if (Text == null || GameObject.Transform is not RectTransform rt || rt.Parent is not RectTransform parent)
        {
            return;
        }

        var value = Text.Value;
        var size = Text.FontSize;
        var width = Text.RectTransform.Size.X;
        var floor = parent.Size.Y;
        var screen = World.Services.Screen;
        var (screenWidth, screenHeight) = (screen.Width, screen.Height);
        if (ReferenceEquals(value, fittedText) && size == fittedSize && width == fittedWidth && floor == fittedFloor
            && screenWidth == fittedScreenWidth && screenHeight == fittedScreenHeight)
        {
            return;
        }

        (fittedText, fittedSize, fittedWidth, fittedFloor) = (value, size, width, floor);
        (fittedScreenWidth, fittedScreenHeight) = (screenWidth, screenHeight);
        var textHeight = value.Length == 0 ? 0f : World.Services.TextMeasure.Height(value, size, width, Text.Wrap);
        FittedHeight = MathF.Max(floor, textHeight + BottomMargin);

        // Whatever the anchors: the own height is the parent's share plus the size delta.
        rt.SizeDelta = rt.SizeDelta with { Y = FittedHeight - (floor * (rt.AnchorMax.Y - rt.AnchorMin.Y)) };
        for (var go = GameObject.Parent; go != null; go = go.Parent)
        {
            if (go.GetComponent<ScrollRect>() is { } scroll && scroll.Content == rt)
            {
                scroll.ScrollBy(0);
                break;
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Fit();

    /// <inheritdoc/>
    public void Update() => Fit();
}
