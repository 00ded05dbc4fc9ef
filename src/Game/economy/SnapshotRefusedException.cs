namespace Wraithwatch.Game.Economy;

/// <summary>A progress snapshot that was not taken: missing, unreadable, hostile, or not a record the game writes. The message says why, for the player.</summary>
public sealed class SnapshotRefusedException : Exception
{
    /// <summary>A refusal with the reason <paramref name="message"/>.</summary>
    public SnapshotRefusedException(string message)
        : base(message)
    {
    }

    /// <summary>A refusal with the reason <paramref name="message"/> and the failure behind it.</summary>
    public SnapshotRefusedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
