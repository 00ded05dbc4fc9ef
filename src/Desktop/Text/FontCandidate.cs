namespace Wraithwatch.Desktop.Text;

/// <summary>A font the system offers for a script, as fontconfig or a known folder describes it.</summary>
internal sealed record FontCandidate(string Path, int FaceIndex, string Family, string Style, int Spacing)
{
    /// <summary>fontconfig's spacing for a monospaced face.</summary>
    public const int Mono = 100;

    /// <summary>fontconfig's spacing for a character-cell face.</summary>
    public const int CharCell = 110;

    /// <summary>
    /// Parses <c>fc-list -f '%{file}\t%{index}\t%{family[0]}\t%{style[0]}\t%{spacing}\n'</c>;
    /// lines that do not have that shape are skipped.
    /// </summary>
    public static List<FontCandidate> ParseFontList(string output)
    {
        var list = new List<FontCandidate>();
        // Not trimmed: an empty spacing (a proportional face) leaves a tab at the end of the line.
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = line.TrimEnd('\r').Split('\t');
            if (fields.Length < 5 || fields[0].Length == 0
                || !int.TryParse(fields[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int index))
            {
                continue;
            }

            int spacing = int.TryParse(fields[4], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int s) ? s : 0;
            list.Add(new FontCandidate(fields[0].Trim(), index, fields[2], fields[3], spacing));
        }

        return list;
    }

    /// <summary>A candidate known only by its file name (folder search): the name stands in for the family.</summary>
    public static FontCandidate FromFile(string path)
        => new(path, 0, System.IO.Path.GetFileNameWithoutExtension(path), string.Empty, 0);
}
