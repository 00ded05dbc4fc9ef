namespace Wraithwatch.Game.Scenes;

/// <summary>
/// One thing a builder of the main scene makes for the joins of other builders: set once while
/// the scene is built, read by a join once every builder has run, so the builders' order does
/// not matter.
/// </summary>
/// <param name="what">What it is, for the scene-building error when no builder made it.</param>
public sealed class Handoff<T>(string what)
    where T : class
{
    private T? value;

    /// <summary>Hands the thing over; a second hand-over is a scene-building error.</summary>
    public T Set(T made)
    {
        if (value != null)
        {
            throw new InvalidOperationException($"{what} is made twice");
        }

        value = made;
        return made;
    }

    /// <summary>The thing handed over; read before any builder made it is a scene-building error.</summary>
    public T Value => value ?? throw new InvalidOperationException($"no builder made {what}");
}
