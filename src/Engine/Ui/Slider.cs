using System.Numerics;

namespace Wraithwatch.Engine.Ui;

/// <summary>
/// A horizontal value from <see cref="MinValue"/> to <see cref="MaxValue"/>. Setting the value
/// notifies the listeners only when it changes. The fill and the handle follow the value.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float value;

    /// <summary>The value at the left end.</summary>
    public float MinValue { get; set; }

    /// <summary>Whether the value snaps to whole numbers (from 0 to 1: a slider with two positions, off and on).</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value at the right end.</summary>
    public float MaxValue { get; set; } = 1f;

    /// <summary>Whether the pointer moves the slider.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Fires with the new value whenever it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The value, kept between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the left end (0) to the right end (1).</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);

    /// <summary>Sets the value without firing <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e) => Follow(e.Position);

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e) => Follow(e.Position);

    private void Follow(Vector2 canvasPoint)
    {
        if (!Interactable)
        {
            return;
        }

        if (!System.Numerics.Matrix3x2.Invert(RectTransform.LocalToCanvas(), out var inv))
        {
            return;
        }

        var local = Vector2.Transform(canvasPoint, inv);
        var (min, size) = RectTransform.Rect;
        var t = size.X <= 0 ? 0 : Math.Clamp((local.X - min.X) / size.X, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    private void Set(float v, bool notify)
    {
        if (WholeNumbers)
        {
            v = MathF.Round(v, MidpointRounding.AwayFromZero);
        }

        var clamped = Math.Clamp(v, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        if (clamped == value)
        {
            UpdateVisuals();
            return;
        }

        value = clamped;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(t, 1);
        }

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(t, 0);
            HandleRect.AnchorMax = new Vector2(t, 1);
        }
    }
}
