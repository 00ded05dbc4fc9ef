using System.Globalization;
using System.Text;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// The encounter journal as CSV (RFC 4180: comma-separated, CRLF lines, fields with a comma, a
/// quote or a line break quoted, quotes doubled), oldest entry first, one header line:
/// <c>id,kind,time,bearing,filter,seen_at,file,text,value</c>. Times are ISO 8601 in UTC, numbers
/// use the invariant culture, the filter is <c>negative</c>, <c>thermal</c> or <c>night_vision</c>.
/// </summary>
public static class JournalCsv
{
    /// <summary>The header line.</summary>
    public const string Header = "id,kind,time,bearing,filter,seen_at,file,text,value";

    private static readonly string[] FilterNames = ["negative", "thermal", "night_vision"];

    /// <summary>The whole CSV text of <paramref name="entries"/> (in any order; written oldest first).</summary>
    public static string Write(IEnumerable<JournalEntry> entries)
    {
        var csv = new StringBuilder(Header).Append("\r\n");
        foreach (var e in entries.OrderBy(e => e.Time).ThenBy(e => e.Id))
        {
            string?[] fields =
            [
                e.Id.ToString(CultureInfo.InvariantCulture),
                e.Kind.ToString().ToLowerInvariant(),
                SqliteJournal.Stamp(e.Time),
                e.Bearing?.ToString("0.##", CultureInfo.InvariantCulture),
                e.Filter is int f ? (f is >= 0 and <= 2 ? FilterNames[f] : f.ToString(CultureInfo.InvariantCulture)) : null,
                e.SeenAt is { } s ? SqliteJournal.Stamp(s) : null,
                e.File,
                e.Text,
                e.Value?.ToString("0.###", CultureInfo.InvariantCulture),
            ];
            csv.AppendJoin(',', fields.Select(Field)).Append("\r\n");
        }

        return csv.ToString();
    }

    private static string Field(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return "";
        }

        return value.AsSpan().IndexOfAny(",\"\r\n") >= 0 ? "\"" + value.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"" : value;
    }
}
