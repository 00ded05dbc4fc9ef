namespace Wraithwatch.Engine.Services;

/// <summary>One house advert in one language: what the banner and the video say about the game.</summary>
public sealed record HouseAdCreative(string Name, string Headline, IReadOnlyList<string> Lines)
{
    /// <summary>No advert: what a network without adverts would show (it never fills).</summary>
    public static readonly HouseAdCreative Blank = new("", "", [""]);
}
