namespace Wraithwatch.Engine.Platform;

/// <summary>
/// A service that lives in the running game: it keeps objects of its own there (the advertising
/// layer) and runs on the game's frames. The world attaches it once, when the world is made.
/// </summary>
public interface IWorldAttached
{
    /// <summary>Called once by the world's constructor, after its scenes and input exist.</summary>
    void Attach(World world);
}
