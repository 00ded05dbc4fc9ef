namespace Wraithwatch.Engine.Platform;

/// <summary>One parameter of an analytics event: a name with a string or a 64-bit integer value.</summary>
public sealed record AnalyticsParameter
{
    /// <summary>A parameter with a string value.</summary>
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Text = value;
    }

    /// <summary>A parameter with a 64-bit integer value.</summary>
    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Number = value;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The string value; null for a number.</summary>
    public string? Text { get; }

    /// <summary>The integer value; null for a string.</summary>
    public long? Number { get; }

    /// <inheritdoc/>
    public override string ToString() => Text != null ? $"{Name}=\"{Text}\"" : FormattableString.Invariant($"{Name}={Number}");
}
