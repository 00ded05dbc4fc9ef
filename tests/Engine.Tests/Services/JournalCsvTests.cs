/*
 * Pins the exact text of the journal's CSV export by writing two entries and comparing the header
 * and both rows character for character.
 */
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

public sealed class JournalCsvTests
{
    [Fact]
    public void The_csv_is_oldest_first_with_quoted_fields_and_invariant_numbers()
    {
        var t = new DateTimeOffset(2027, 1, 3, 6, 30, 12, TimeSpan.FromHours(3));
        JournalEntry[] newestFirst =
        [
            new() { Id = 2, Kind = JournalKind.Photo, Time = t.AddSeconds(3), File = "C:\\Pictures\\a, \"b\".png", Filter = 1, Value = 1 },
            new() { Id = 1, Kind = JournalKind.Apparition, Time = t, Bearing = 271.25f, Filter = 2, SeenAt = t.AddSeconds(2), Text = "two\nlines" },
        ];

        var lines = JournalCsv.Write(newestFirst).Split("\r\n");

        Assert.Equal(JournalCsv.Header, lines[0]);
        // 06:30:12 at +03:00 becomes 03:30:12 in UTC, and the bare line feed stays inside its
        // quoted field because rows end in \r\n.
        Assert.Equal("1,apparition,2027-01-03T03:30:12.000Z,271.25,night_vision,2027-01-03T03:30:14.000Z,,\"two\nlines\",", lines[1]);
        Assert.Equal("2,photo,2027-01-03T03:30:15.000Z,,thermal,,\"C:\\Pictures\\a, \"\"b\"\".png\",,1", lines[2]);
        // The last row ends in \r\n too, so the split leaves an empty fourth piece.
        Assert.Equal("", lines[3]);
    }
}
