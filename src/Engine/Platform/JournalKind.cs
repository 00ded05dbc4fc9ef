namespace Wraithwatch.Engine.Platform;

/// <summary>What an entry of the encounter journal records.</summary>
public enum JournalKind
{
    /// <summary>An apparition appeared.</summary>
    Apparition,

    /// <summary>The spirit box showed a word.</summary>
    Word,

    /// <summary>A photo was taken.</summary>
    Photo,

    /// <summary>A voice recording was kept.</summary>
    Recording,
}
