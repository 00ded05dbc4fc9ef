using System.Numerics;

namespace Wraithwatch.Engine.Ui;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    EnvelopeParent,
}

/// <summary>Keeps its rectangle at <see cref="AspectRatio"/> (width over height) by the chosen mode.</summary>
public sealed class AspectRatioFitter : Component
{
    private float aspectRatio = 1f;
    private AspectMode mode;

    public AspectMode Mode
    {
        get => mode;
        set
        {
            mode = value;
            Apply();
        }
    }

    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            aspectRatio = value;
            Apply();
        }
    }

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
