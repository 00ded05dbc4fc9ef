namespace Wraithwatch.Engine.Hosting;

/// <summary>What the automation runner drives: a world, its frames and its pictures.</summary>
public interface IGameHost
{
    /// <summary>The running game.</summary>
    World World { get; }

    /// <summary>The fixed frame length, or null when frames follow the real clock.</summary>
    float? FixedDelta { get; }

    /// <summary>The run is to end: the game asked to quit, or the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Runs one frame (drawing it, where the host draws).</summary>
    void StepFrame();

    /// <summary>Saves what the window shows; false (and a reason) where there is no window.</summary>
    bool Screenshot(string path, out string? error);

    /// <summary>Makes the network reachable or unreachable from now on.</summary>
    void SetNetwork(bool reachable);
}
