namespace Wraithwatch.Engine.Platform;

/// <summary>
/// One entry of the encounter journal. What applies depends on the kind: an apparition has its
/// bearing, the filter, when it was first in view and its first photo's file; a word its text and
/// the frequency as <see cref="Value"/>; a photo its file, filter and whether the apparition was in
/// it (<see cref="Value"/> 1); a recording its file and length in seconds as <see cref="Value"/>.
/// </summary>
public sealed record JournalEntry
{
    /// <summary>The entry's number in the journal; 0 until it is added.</summary>
    public long Id { get; init; }

    /// <summary>What the entry records.</summary>
    public required JournalKind Kind { get; init; }

    /// <summary>When it happened.</summary>
    public required DateTimeOffset Time { get; init; }

    /// <summary>An apparition's bearing in degrees.</summary>
    public float? Bearing { get; init; }

    /// <summary>The camera filter then (0 negative, 1 thermal, 2 night vision).</summary>
    public int? Filter { get; init; }

    /// <summary>When an apparition was first in view; null while it never was.</summary>
    public DateTimeOffset? SeenAt { get; init; }

    /// <summary>The photo's or the recording's file.</summary>
    public string? File { get; init; }

    /// <summary>A word's text.</summary>
    public string? Text { get; init; }

    /// <summary>A number of the kind's own: a word's frequency, a photo's 1 when the apparition was in it, a recording's seconds.</summary>
    public double? Value { get; init; }
}
