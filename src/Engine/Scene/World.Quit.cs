namespace Wraithwatch.Engine;

public sealed partial class World
{
    /// <summary>True once the game has asked to end (the player confirmed quitting); the host then closes.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game once the current frame is done.</summary>
    public void Quit() => QuitRequested = true;
}
