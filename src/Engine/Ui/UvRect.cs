namespace Wraithwatch.Engine.Ui;

/// <summary>The part of a texture shown, in texture fractions; a negative size flips.</summary>
public readonly record struct UvRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole picture, unflipped.</summary>
    public static readonly UvRect Full = new(0, 0, 1, 1);
}
