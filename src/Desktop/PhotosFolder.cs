namespace Wraithwatch.Desktop;

/// <summary>Where the radar camera's photos and the F12 screenshots go: the player's pictures folder, in a folder of the game's own.</summary>
public static class PhotosFolder
{
    /// <summary>
    /// <c>--photos-dir</c> when given; else on Linux <c>$XDG_PICTURES_DIR</c> (or the pictures
    /// folder named in <c>~/.config/user-dirs.dirs</c>, or <c>~/Pictures</c>), on Windows
    /// <c>Pictures</c> under the user's profile, on macOS <c>~/Pictures</c>; with <c>Wraithwatch</c> inside.
    /// </summary>
    public static string Resolve(string? explicitDir)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir))
        {
            return Path.GetFullPath(explicitDir);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var pictures = OperatingSystem.IsLinux() ? LinuxPictures(home) : Path.Combine(home, "Pictures");
        return Path.Combine(pictures, "Wraithwatch");
    }

    private static string LinuxPictures(string home)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var dirs = Path.Combine(string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config) ? Path.Combine(home, ".config") : config, "user-dirs.dirs");
        return UserDirsPictures(dirs, home) ?? Path.Combine(home, "Pictures");
    }

    /// <summary>The pictures folder in a user-dirs.dirs file (<c>XDG_PICTURES_DIR="$HOME/Pictures"</c>), or null when it names none.</summary>
    internal static string? UserDirsPictures(string file, string home)
    {
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                var t = line.Trim();
                if (!t.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                {
                    continue;
                }

                var value = t["XDG_PICTURES_DIR=".Length..].Trim('"');
                value = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value["$HOME".Length..] : value;
                // "$HOME/" alone means the home folder itself, which the desktop uses when pictures have no folder of their own.
                return Path.IsPathRooted(value) ? value : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No such file is the usual case: the default then.
        }

        return null;
    }
}
