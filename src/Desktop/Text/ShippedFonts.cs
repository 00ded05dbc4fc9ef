namespace Wraithwatch.Desktop.Text;

/// <summary>
/// The fonts the game ships in its resource tree (<c>fonts/</c>, written by tools/fonts/make-fonts):
/// Noto faces cut to what the game can show, in fallback order.
/// </summary>
public static class ShippedFonts
{
    /// <summary>The files in fallback order: Latin, Greek and Cyrillic; arrows and mathematical signs; other symbols; Japanese.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "NotoSans-Regular.ttf",
        "NotoSansMath-Regular.ttf",
        "NotoSansSymbols-Regular.ttf",
        "NotoSansCJKjp-Regular.otf",
    ];

    /// <summary>The shipped font files under <paramref name="resourceRoot"/>, in fallback order.</summary>
    public static IReadOnlyList<string> In(string resourceRoot)
        => [.. Names.Select(name => Path.Combine(resourceRoot, "fonts", name))];
}
