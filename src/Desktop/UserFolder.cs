namespace Wraithwatch.Desktop;

/// <summary>The game's folders among the user's own, as each platform places them.</summary>
internal static class UserFolder
{
    /// <summary>
    /// The game's folder of one kind: <paramref name="windows"/> under the local application data
    /// on Windows, <paramref name="macOS"/> under <c>~/Library</c> on macOS, elsewhere
    /// <c>wraithwatch</c> under the folder the XDG variable <paramref name="xdgVariable"/> names
    /// (when it is an absolute path) or else under <paramref name="xdgDefault"/> in the home
    /// folder. Where the platform names no base folder the path is relative.
    /// </summary>
    public static string Of(string windows, string macOS, string xdgVariable, string xdgDefault)
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), windows);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", macOS);
        }

        var xdg = Environment.GetEnvironmentVariable(xdgVariable);
        var root = string.IsNullOrWhiteSpace(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, xdgDefault) : xdg;
        return Path.Combine(root, "wraithwatch");
    }
}
