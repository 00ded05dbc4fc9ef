namespace Wraithwatch.Engine.Platform;

/// <summary>Free-form diagnostic lines.</summary>
public interface IDebugLog
{
    void Log(string line);
}
