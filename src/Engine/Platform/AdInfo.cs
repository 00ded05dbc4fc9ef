namespace Wraithwatch.Engine.Platform;

/// <summary>What an advertising notice says about the advert it concerns.</summary>
public sealed record AdInfo(string AdUnit, string AdNetwork, string Creative)
{
    /// <summary>The info of a notice that concerns no particular advert.</summary>
    public static readonly AdInfo None = new("", "", "");

    /// <summary>The text form that debug lines carry.</summary>
    public override string ToString() => $"adUnit: {AdUnit}, adNetwork: {AdNetwork}, creative: {Creative}";
}
