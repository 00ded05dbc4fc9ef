namespace Wraithwatch.Engine.Ui;

/// <summary>A text label. Tap-transparent by default, so a caption never blocks its button.</summary>
public sealed class Text : Graphic
{
    /// <summary>A label that lets taps through.</summary>
    public Text()
    {
        RaycastTarget = false;
    }

    private string value = "";
    private char[] pending = [];
    private int pendingLength = -1;

    /// <summary>The text shown; a value set through <see cref="SetValue(ReadOnlySpan{char})"/> becomes a string when first read.</summary>
    public string Value
    {
        get
        {
            if (pendingLength >= 0)
            {
                value = new string(pending, 0, pendingLength);
                pendingLength = -1;
            }

            return value;
        }

        set
        {
            this.value = value ?? "";
            pendingLength = -1;
        }
    }

    /// <summary>Size in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>Where the text sits in the label's rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether long lines wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the text (down to <see cref="MinFontSize"/>) until it fits its rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size best fit may shrink the text to.</summary>
    public float MinFontSize { get; set; } = 16f;

    /// <summary>A soft glow behind the glyphs, in the given colour (alpha 0: none).</summary>
    public Color Glow { get; set; } = Color.Clear;

    /// <summary>
    /// Sets the text from characters, making no string until something reads <see cref="Value"/>
    /// (the renderer does only while the label shows): a label refreshed every frame, such as a
    /// debug number behind a closed panel, then costs no allocation.
    /// </summary>
    public void SetValue(ReadOnlySpan<char> chars)
    {
        var current = pendingLength >= 0 ? pending.AsSpan(0, pendingLength) : value.AsSpan();
        if (chars.SequenceEqual(current))
        {
            return;
        }

        if (pending.Length < chars.Length)
        {
            pending = new char[Math.Max(chars.Length, pending.Length * 2)];
        }

        chars.CopyTo(pending);
        pendingLength = chars.Length;
    }

    /// <inheritdoc/>
    public override string ToString() => Value;
}
