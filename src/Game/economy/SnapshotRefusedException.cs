namespace Wraithwatch.Game.Economy;

/// <summary>Why a progress snapshot was refused, in words a player of any language can be told.</summary>
public enum SnapshotRefusal
{
    /// <summary>The file is missing or cannot be read.</summary>
    Unreadable,

    /// <summary>The file is larger than any snapshot.</summary>
    TooLarge,

    /// <summary>The file is not a whole progress snapshot (another document, not XML, a document type declaration, fields missing).</summary>
    NotASnapshot,

    /// <summary>A snapshot whose numbers or keys no game could have written.</summary>
    ImpossibleValues,
}

/// <summary>
/// A progress snapshot that was not taken: missing, unreadable, hostile, or not a record the game
/// writes. <see cref="Reason"/> says what kind of refusal it is; the message says exactly why, in
/// English, for the command line and the log.
/// </summary>
public sealed class SnapshotRefusedException : Exception
{
    /// <summary>A refusal of kind <paramref name="reason"/> with the detail <paramref name="message"/>.</summary>
    public SnapshotRefusedException(SnapshotRefusal reason, string message)
        : base(message)
    {
        Reason = reason;
    }

    /// <summary>A refusal of kind <paramref name="reason"/> with the detail <paramref name="message"/> and the failure behind it.</summary>
    public SnapshotRefusedException(SnapshotRefusal reason, string message, Exception inner)
        : base(message, inner)
    {
        Reason = reason;
    }

    /// <summary>The kind of refusal.</summary>
    public SnapshotRefusal Reason { get; }
}
