using System.Numerics;

namespace Wraithwatch.Engine.Ui;

/// <summary>How an <see cref="AspectRatioFitter"/> sizes its rectangle.</summary>
public enum AspectMode
{
    /// <summary>The rectangle is left as it is.</summary>
    None,
    /// <summary>The height follows the width.</summary>
    WidthControlsHeight,
    /// <summary>The width follows the height.</summary>
    HeightControlsWidth,
    /// <summary>As large as fits inside the parent.</summary>
    FitInParent,
    /// <summary>As small as covers the parent.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its rectangle at <see cref="AspectRatio"/> (width over height) by the chosen mode.</summary>
public sealed class AspectRatioFitter : Component
{
    private float aspectRatio = 1f;
    private AspectMode mode;

    /// <summary>How the rectangle is sized.</summary>
    public AspectMode Mode
    {
        get => mode;
        set
        {
            mode = value;
            Apply();
        }
    }

    /// <summary>Width over height.</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            aspectRatio = value;
            Apply();
        }
    }

    /// <inheritdoc/>
    protected internal override void Awake() => Apply();

    private void Apply()
    {
        if (GameObject?.Transform is not RectTransform rt || aspectRatio <= 0 || float.IsNaN(aspectRatio) || float.IsInfinity(aspectRatio))
        {
            return;
        }

        switch (mode)
        {
            case AspectMode.WidthControlsHeight:
                rt.SizeDelta = rt.SizeDelta with { Y = rt.Size.X / aspectRatio };
                break;
            case AspectMode.HeightControlsWidth:
                rt.SizeDelta = rt.SizeDelta with { X = rt.Size.Y * aspectRatio };
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                if (rt.Parent is not RectTransform parent)
                {
                    return;
                }

                var p = parent.Size;
                var byWidth = new Vector2(p.X, p.X / aspectRatio);
                var byHeight = new Vector2(p.Y * aspectRatio, p.Y);
                var fit = mode == AspectMode.FitInParent
                    ? (byWidth.Y <= p.Y ? byWidth : byHeight)
                    : (byWidth.Y >= p.Y ? byWidth : byHeight);
                rt.AnchorMin = new Vector2(0.5f, 0.5f);
                rt.AnchorMax = new Vector2(0.5f, 0.5f);
                rt.AnchoredPosition = Vector2.Zero;
                rt.SizeDelta = fit;
                break;
        }
    }
}
