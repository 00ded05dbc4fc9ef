namespace Wraithwatch.Engine.Platform;

/// <summary>Why an advert could not be loaded or shown.</summary>
public sealed record AdError(int Code, string Description)
{
    /// <summary>The text form that debug lines carry.</summary>
    public override string ToString() => FormattableString.Invariant($"code: {Code}, description: {Description}");
}
