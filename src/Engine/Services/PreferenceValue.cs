namespace Wraithwatch.Engine.Services;

/// <summary>
/// One stored preference: an int or a float, with the conversion rules both stores share. A value
/// read as the other kind converts instead of failing: an int reads as the nearest float, a float
/// reads as an int truncated toward zero and clamped to the int range.
/// </summary>
internal readonly struct PreferenceValue
{
    /// <summary>The <c>kind</c> column of an int row.</summary>
    public const int IntKind = 0;

    /// <summary>The <c>kind</c> column of a float row.</summary>
    public const int FloatKind = 1;

    private readonly int intValue;
    private readonly float floatValue;

    private PreferenceValue(int kind, int intValue, float floatValue)
    {
        Kind = kind;
        this.intValue = intValue;
        this.floatValue = floatValue;
    }

    public int Kind { get; }

    public static PreferenceValue FromInt(int value) => new(IntKind, value, 0f);

    public static PreferenceValue FromFloat(float value) => new(FloatKind, 0, value);

    public int AsInt() => Kind == IntKind ? intValue : Truncate(floatValue);

    public float AsFloat() => Kind == FloatKind ? floatValue : intValue;

    /// <summary>The value as the boxed int or float that a snapshot lists.</summary>
    // The cast keeps the int an int: without it the conditional's type is float, and an int
    // above 2^24 would be boxed rounded.
    public object Boxed() => Kind == IntKind ? (object)intValue : floatValue;

    /// <summary>Truncates toward zero, clamped to the int range; NaN gives 0.</summary>
    public static int Truncate(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        return (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// NaN has no representation in the file (SQLite turns it into NULL), so both stores refuse it
    /// rather than keep a value that would not survive a restart.
    /// </summary>
    public static void EnsureStorable(float value)
    {
        if (float.IsNaN(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), "NaN cannot be stored as a preference.");
        }
    }
}
