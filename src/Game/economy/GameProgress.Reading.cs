using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Serialization;
using Wraithwatch.Game.Rituals;

namespace Wraithwatch.Game.Economy;

/// <summary>
/// Reading a snapshot document, which comes from outside the game: only through an XML reader
/// that refuses document type declarations (so no entity can expand or fetch anything), resolves
/// nothing and stops at <see cref="MaxBytes"/>; and only a record that the game could have
/// written is taken: every field once, equal arrays, the ritual keys of the three categories in
/// the game's order and numbered from 0 without a gap, ritual values and flags of 0 or 1, no
/// negative balance; and, as it is applied, as many rituals of each category as the catalogue has.
/// Anything else is refused with <see cref="SnapshotRefusedException"/> saying why, and the record
/// (or, as it is applied, the store) keeps what it held.
/// </summary>
public sealed partial class GameProgress
{
    /// <summary>The largest snapshot document read, in bytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    private static readonly string[] Categories = [PrefKeys.Light, PrefKeys.Normal, PrefKeys.Hard];

    private static readonly Regex RitualKey = new("^(Light|Normal|Hard)(0|[1-9][0-9]{0,4})$", RegexOptions.CultureInvariant);

    /// <summary>Reads the record in the XML file <paramref name="filename"/> and copies it in; throws <see cref="SnapshotRefusedException"/> for a missing, oversized, hostile or malformed file.</summary>
    public void SetData(string filename)
    {
        GameProgress read;
        try
        {
            using var file = new FileStream(filename, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.CanSeek && file.Length > MaxBytes)
            {
                throw new SnapshotRefusedException(SnapshotRefusal.TooLarge, $"the file is {file.Length.ToString(CultureInfo.InvariantCulture)} bytes, more than a progress snapshot can be ({MaxBytes.ToString(CultureInfo.InvariantCulture)})");
            }

            // A pipe has no length to ask: it is read up to the cap, and refused past it.
            using var document = ReadAtMost(file, MaxBytes);
            read = Read(document);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SnapshotRefusedException(SnapshotRefusal.Unreadable, "the file cannot be read: " + e.Message, e);
        }

        Check(read);
        Ini(read);
    }

    private static MemoryStream ReadAtMost(Stream file, int limit)
    {
        var document = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int count;
        while ((count = file.Read(chunk, 0, chunk.Length)) > 0)
        {
            document.Write(chunk, 0, count);
            if (document.Length > limit)
            {
                document.Dispose();
                throw new SnapshotRefusedException(SnapshotRefusal.TooLarge, $"the file is more than {limit.ToString(CultureInfo.InvariantCulture)} bytes, more than a progress snapshot can be");
            }
        }

        document.Position = 0;
        return document;
    }

    /// <summary>The fields a snapshot the game writes always holds: a record without one of them is no whole record.</summary>
    private static readonly string[] Fields = ["skulls", "openlight", "opennormal", "openhard", "ritualName", "ritualvalue"];

    private static GameProgress Read(MemoryStream stream)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxBytes,
            MaxCharactersFromEntities = 0,
            CloseInput = false,
        };
        try
        {
            using var reader = XmlReader.Create(stream, settings);
            var serializer = new XmlSerializer(typeof(GameProgress));
            if (!serializer.CanDeserialize(reader))
            {
                throw new SnapshotRefusedException(SnapshotRefusal.NotASnapshot, "the file is not a progress snapshot");
            }

            var read = (GameProgress)serializer.Deserialize(reader)!;

            // A missing field would be read as its default and wipe what the player has; a field
            // given twice would be taken once, silently, and which one is the reader's choice.
            stream.Position = 0;
            if (FieldProblem(stream, settings) is string problem)
            {
                throw new SnapshotRefusedException(SnapshotRefusal.NotASnapshot, problem);
            }

            return read;
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException)
        {
            var why = (e.InnerException ?? e).Message;
            throw new SnapshotRefusedException(SnapshotRefusal.NotASnapshot, "the file is not a readable progress snapshot: " + why, e);
        }
    }

    private static string? FieldProblem(Stream stream, XmlReaderSettings settings)
    {
        using var reader = XmlReader.Create(stream, settings);
        reader.MoveToContent();
        var present = new HashSet<string>(StringComparer.Ordinal);
        if (!reader.IsEmptyElement)
        {
            var depth = reader.Depth;
            while (reader.Read() && reader.Depth > depth)
            {
                if (reader.NodeType == XmlNodeType.Element && reader.Depth == depth + 1 && !present.Add(reader.LocalName))
                {
                    return $"its {reader.LocalName} is given twice, which the game never writes";
                }
            }
        }

        return Array.Find(Fields, f => !present.Contains(f)) is string missing
            ? $"it has no {missing}, so it is not a whole progress snapshot"
            : null;
    }

    /// <summary>
    /// Refuses a record whose ritual lists do not match the catalogue it is applied to, before
    /// anything is written: a ritual number past the catalogue's last would be stored as a key
    /// that no tile ever reads.
    /// </summary>
    private void CheckAgainstCatalogue(AllRitual catalogue)
    {
        foreach (var category in Categories)
        {
            var have = catalogue.GetCountRituals(category);
            var listed = ritualName.Count(k => k.Length > category.Length && k.StartsWith(category, StringComparison.Ordinal) && char.IsAsciiDigit(k[category.Length]));
            if (listed != have)
            {
                throw new SnapshotRefusedException(SnapshotRefusal.ImpossibleValues, $"it lists {listed.ToString(CultureInfo.InvariantCulture)} {category} rituals, and the game has {have.ToString(CultureInfo.InvariantCulture)}");
            }
        }
    }

    private static void Check(GameProgress g)
    {
        if (g.ritualName is null || g.ritualvalue is null || g.ritualName.Length != g.ritualvalue.Length)
        {
            throw new SnapshotRefusedException(SnapshotRefusal.ImpossibleValues, "its ritual keys and values do not pair up");
        }

        if (g.skulls < 0)
        {
            throw new SnapshotRefusedException(SnapshotRefusal.ImpossibleValues, $"its balance {g.skulls.ToString(CultureInfo.InvariantCulture)} is negative");
        }

        foreach (var (name, value) in new[] { ("opennormal", g.opennormal), ("openhard", g.openhard), ("openlight", g.openlight) })
        {
            if (value is not (0 or 1))
            {
                throw new SnapshotRefusedException(SnapshotRefusal.ImpossibleValues, $"its {name} flag is {value.ToString(CultureInfo.InvariantCulture)}, not 0 or 1");
            }
        }

        if (g.ritualName.Length == 0)
        {
            throw new SnapshotRefusedException(SnapshotRefusal.ImpossibleValues, "it lists no rituals at all");
        }

        // The game writes the Light rituals, then the Normal, then the Hard ones, each numbered from 0.
        var category = 0;
        var next = 0;
        for (var i = 0; i < g.ritualName.Length; i++)
        {
            var key = g.ritualName[i];
            var match = key is null ? null : RitualKey.Match(key);
            if (match is not { Success: true })
            {
                throw new SnapshotRefusedException(SnapshotRefusal.ImpossibleValues, $"\"{key}\" is not a ritual key");
            }

            var at = Array.IndexOf(Categories, match.Groups[1].Value);
            var number = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
            if (at > category && number == 0)
            {
                (category, next) = (at, 0);
            }

            if (at != category || number != next)
            {
                throw new SnapshotRefusedException(SnapshotRefusal.ImpossibleValues, $"the ritual {key} is not where the game lists it (a ritual number that does not exist, one given twice, or out of order)");
            }

            next++;
            if (g.ritualvalue[i] is not (0 or 1))
            {
                throw new SnapshotRefusedException(SnapshotRefusal.ImpossibleValues, $"the ritual {key} holds {g.ritualvalue[i].ToString(CultureInfo.InvariantCulture)}, not 0 or 1");
            }
        }
    }
}
