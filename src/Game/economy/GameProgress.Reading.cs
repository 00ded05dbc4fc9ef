using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Serialization;

namespace Wraithwatch.Game.Economy;

/// <summary>
/// Reading a snapshot document, which comes from outside the game: only through an XML reader
/// that refuses document type declarations (so no entity can expand or fetch anything), resolves
/// nothing and stops at <see cref="MaxBytes"/>; and only a record that the game could have
/// written is taken (equal arrays, ritual keys of the three categories, no negative balance,
/// flags 0 or 1). Anything else is refused with <see cref="SnapshotRefusedException"/> and the
/// record keeps what it held.
/// </summary>
public sealed partial class GameProgress
{
    /// <summary>The largest snapshot document read, in bytes.</summary>
    public const int MaxBytes = 1024 * 1024;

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

            // A missing field would be read as its default and wipe what the player has.
            stream.Position = 0;
            if (MissingField(stream, settings) is string field)
            {
                throw new SnapshotRefusedException(SnapshotRefusal.NotASnapshot, $"it has no {field}, so it is not a whole progress snapshot");
            }

            return read;
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException)
        {
            var why = (e.InnerException ?? e).Message;
            throw new SnapshotRefusedException(SnapshotRefusal.NotASnapshot, "the file is not a readable progress snapshot: " + why, e);
        }
    }

    private static string? MissingField(Stream stream, XmlReaderSettings settings)
    {
        using var reader = XmlReader.Create(stream, settings);
        reader.MoveToContent();
        var present = new HashSet<string>(StringComparer.Ordinal);
        if (!reader.IsEmptyElement)
        {
            var depth = reader.Depth;
            while (reader.Read() && reader.Depth > depth)
            {
                if (reader.NodeType == XmlNodeType.Element && reader.Depth == depth + 1)
                {
                    present.Add(reader.LocalName);
                }
            }
        }

        return Array.Find(Fields, f => !present.Contains(f));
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

        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < g.ritualName.Length; i++)
        {
            var key = g.ritualName[i];
            if (key is null || !RitualKey.IsMatch(key) || !seen.Add(key))
            {
                throw new SnapshotRefusedException(SnapshotRefusal.ImpossibleValues, $"\"{key}\" is not a ritual key, or comes twice");
            }

            if (g.ritualvalue[i] < 0)
            {
                throw new SnapshotRefusedException(SnapshotRefusal.ImpossibleValues, $"the ritual {key} holds {g.ritualvalue[i].ToString(CultureInfo.InvariantCulture)}");
            }
        }
    }
}
