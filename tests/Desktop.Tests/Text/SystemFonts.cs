using Wraithwatch.Desktop.Text;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>
/// The fonts this machine offers, located once. The drawing tests need a Latin/Cyrillic and a
/// Japanese font (Debian: fonts-dejavu-core, fonts-ipafont-gothic).
/// </summary>
public static class SystemFonts
{
    private static readonly Lazy<IReadOnlyList<FontSource>> LocatedFonts = new(() => new FontLocator().Locate());

    public static IReadOnlyList<FontSource> Located => LocatedFonts.Value;

    public static FontSource Latin => Pick(0, "a Latin/Cyrillic font (apt-get install fonts-dejavu-core)");

    public static FontSource Japanese => Pick(1, "a Japanese font (apt-get install fonts-ipafont-gothic)");

    private static FontSource Pick(int index, string what)
    {
        Assert.True(Located.Count > index, $"this test needs {what}; found: [{string.Join(", ", Located)}]");
        return Located[index];
    }
}
