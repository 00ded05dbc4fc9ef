namespace Wraithwatch.Engine.Platform;

/// <summary>Free-form diagnostic lines.</summary>
public interface IDebugLog
{
    /// <summary>Writes one line to the log.</summary>
    void Log(string line);
}
