using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>A debug log that keeps its lines in memory, for tests. Safe to use from any thread.</summary>
public sealed class MemoryDebugLog : IDebugLog
{
    private readonly Lock _lock = new();
    private readonly List<string> _lines = [];

    /// <summary>A copy of the lines logged so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lock)
            {
                return _lines.ToArray();
            }
        }
    }

    public void Log(string line)
    {
        lock (_lock)
        {
            _lines.Add(line);
        }
    }
}
