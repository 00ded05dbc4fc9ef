namespace Wraithwatch.Engine.Ui;

/// <summary>A text label. Tap-transparent by default, so a caption never blocks its button.</summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
    }

    public string Value { get; set; } = "";

    /// <summary>Size in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the text (down to <see cref="MinFontSize"/>) until it fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 16f;

    /// <summary>A soft glow behind the glyphs, in the given colour (alpha 0: none).</summary>
    public Color Glow { get; set; } = Color.Clear;

    public override string ToString() => Value;
}
