namespace Wraithwatch.Game;

/// <summary>Build indexes of the game's scenes.</summary>
public static class SceneIndex
{
    public const int Boot = 0;
    public const int Main = 1;
}
