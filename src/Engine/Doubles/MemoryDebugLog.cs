using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Doubles;

/// <summary>A debug log that keeps its lines in memory, for tests. Safe to use from any thread.</summary>
public sealed class MemoryDebugLog : IDebugLog
{
    private readonly Lock gate = new();
    private readonly List<string> lines = [];

    /// <summary>A copy of the lines logged so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return lines.ToArray();
            }
        }
    }

    /// <inheritdoc/>
    public void Log(string line)
    {
        lock (gate)
        {
            lines.Add(line);
        }
    }
}
