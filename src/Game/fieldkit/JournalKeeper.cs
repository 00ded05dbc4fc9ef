using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Game.FieldKit;

/// <summary>
/// Writes the encounter journal as things happen: every appearance (its time, bearing and filter,
/// then when it was first in view and its first photo in frame), every word the spirit box shows,
/// and every photo. Recordings are written by the recorder.
/// </summary>
public sealed class JournalKeeper : Component, IUpdatable
{
    public Gcam Radar = null!;

    public Shutter Shutter = null!;

    /// <summary>The filter selector, whose number goes with each appearance and photo; null leaves it out.</summary>
    public OptionIni? Filters;

    /// <summary>The spirit box whose words are written; null writes none.</summary>
    public GMPBOX? SpiritBox;

    private int lastAppearance;
    private JournalEntry? current;

    private IJournal Journal => World.Services.Journal;

    private DateTimeOffset Now => World.Services.Clock.GetUtcNow();

    protected override void Start()
    {
        lastAppearance = Radar.appearances;
        Shutter.Taken += Photo;
        if (SpiritBox != null)
        {
            SpiritBox.WordShown += Word;
        }
    }

    protected override void OnDestroy()
    {
        Shutter.Taken -= Photo;
        if (SpiritBox != null)
        {
            SpiritBox.WordShown -= Word;
        }
    }

    public void Update()
    {
        if (Radar.appearances != lastAppearance)
        {
            lastAppearance = Radar.appearances;
            current = Journal.Add(new JournalEntry { Kind = JournalKind.Apparition, Time = Now, Bearing = Radar.Angle, Filter = Filters?.num });
        }

        if (current is { SeenAt: null } && Radar.spawned && Shutter.ApparitionInFrame())
        {
            current = current with { SeenAt = Now };
            Journal.Update(current);
        }
    }

    private void Photo(PhotoTaken photo)
    {
        Journal.Add(new JournalEntry { Kind = JournalKind.Photo, Time = Now, Filter = Filters?.num, File = photo.Path, Value = photo.InFrame ? 1 : 0, Bearing = photo.InFrame ? Radar.Angle : null });
        if (photo.InFrame && current is { File: null } && photo.Appearance == lastAppearance)
        {
            current = current with { File = photo.Path, SeenAt = current.SeenAt ?? Now };
            Journal.Update(current);
        }
    }

    // Written behind the frame: a word comes while the box scans, and a commit to the disk would hold the frame up.
    private void Word(string word, float frequency) => Journal.AddWord(Now, word, Math.Round(frequency, 2));
}
