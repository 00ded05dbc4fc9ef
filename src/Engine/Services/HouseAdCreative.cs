namespace Wraithwatch.Engine.Services;

/// <summary>One house advert: what the banner and the video say about the game.</summary>
public sealed record HouseAdCreative(string Name, string Headline, IReadOnlyList<string> Lines)
{
    /// <summary>The adverts the network fills with, in turn.</summary>
    public static readonly IReadOnlyList<HouseAdCreative> All =
    [
        new("wraithwatch-radar", "Something is in the room.", ["Turn slowly.", "The radar knows where.", "Every apparition pays skulls."]),
        new("wraithwatch-rituals", "Open the forbidden rituals.", ["Safe, dangerous, deadly.", "Each circle opens the next.", "Skulls buy what waits inside."]),
        new("wraithwatch-spiritbox", "The spirit box is listening.", ["Static, frequencies, noise...", "and sometimes a word.", "Who is speaking?"]),
    ];

    /// <summary>The creative of that name; the first one for a name the network does not know.</summary>
    public static HouseAdCreative Named(string name) => All.FirstOrDefault(c => c.Name == name) ?? All[0];
}
