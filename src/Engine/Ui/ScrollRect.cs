using System.Numerics;

namespace Wraithwatch.Engine.Ui;

/// <summary>
/// Scrolls <see cref="Content"/> vertically inside <see cref="Viewport"/> by drag and mouse
/// wheel; the viewport clips (give it a <see cref="RectMask2D"/>).
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    /// <summary>The rectangle that scrolls.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The rectangle the content is seen through.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 90f;

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var range = Range();
            return range <= 0 ? 1f : 1f - Math.Clamp(Content!.AnchoredPosition.Y / range, 0f, 1f);
        }

        set
        {
            if (Content == null)
            {
                return;
            }

            var range = Range();
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = range <= 0 ? 0 : (1f - Math.Clamp(value, 0f, 1f)) * range };
        }
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e) => ScrollBy(e.Delta.Y);

    /// <inheritdoc/>
    public void OnScroll(float amount) => ScrollBy(-amount * ScrollSensitivity);

    /// <summary>Moves the content up by <paramref name="dy"/> canvas units, kept within its bounds.</summary>
    public void ScrollBy(float dy)
    {
        if (Content == null)
        {
            return;
        }

        var range = Range();
        var y = Math.Clamp(Content.AnchoredPosition.Y + dy, 0f, MathF.Max(0f, range));
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
    }

    /// <summary>How far the content can move: its height beyond the viewport's.</summary>
    private float Range()
    {
        if (Content == null)
        {
            return 0;
        }

        var view = (Viewport ?? RectTransform).Size.Y;
        return Content.Size.Y - view;
    }
}
