namespace Wraithwatch.Game.FieldKit;

/// <summary>
/// How a folder and a system's reason read in a note of a line or two over the game: the folder
/// by its own name, the paths the reason quotes cut out. A folder deep in a profile, with no
/// space to break a line at, would otherwise run past the note's band; the log keeps both whole.
/// </summary>
public static class NotePaths
{
    /// <summary>The longest folder name shown whole; a longer one shows its end.</summary>
    public const int LongestName = 32;

    /// <summary><paramref name="folder"/> as "…/name" (its last name, cut to its end when longer than <see cref="LongestName"/>); a short path as it is.</summary>
    public static string Folder(string folder)
    {
        var trimmed = folder.TrimEnd('/', '\\');
        if (trimmed.Length <= LongestName)
        {
            return folder;
        }

        var name = trimmed[(trimmed.LastIndexOfAny(['/', '\\']) + 1)..];
        if (name.Length > LongestName)
        {
            name = "…" + name[^(LongestName - 1)..];
        }

        return "…" + Path.DirectorySeparatorChar + name;
    }

    /// <summary><paramref name="reason"/> with every quoted path in it ('/a/b/c.png', as the system's messages quote them) shown as '…'.</summary>
    public static string Reason(string reason)
    {
        var shown = new System.Text.StringBuilder(reason.Length);
        var at = 0;
        while (at < reason.Length)
        {
            var open = reason.IndexOf('\'', at);
            var close = open < 0 ? -1 : reason.IndexOf('\'', open + 1);
            if (close < 0)
            {
                shown.Append(reason, at, reason.Length - at);
                break;
            }

            var quoted = reason.AsSpan(open + 1, close - open - 1);
            shown.Append(reason, at, open + 1 - at);
            shown.Append(quoted.IndexOfAny('/', '\\') >= 0 ? "…" : quoted);
            shown.Append('\'');
            at = close + 1;
        }

        return shown.ToString();
    }
}
