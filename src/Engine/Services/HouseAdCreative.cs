namespace Wraithwatch.Engine.Services;

/// <summary>One house advert in one language: what the banner and the video say about the game.</summary>
public sealed record HouseAdCreative(string Name, string Headline, IReadOnlyList<string> Lines)
{
    /// <summary>The adverts the network fills with, in turn; every language has each of them.</summary>
    public static readonly IReadOnlyList<string> Names = ["wraithwatch-radar", "wraithwatch-rituals", "wraithwatch-spiritbox"];
}
