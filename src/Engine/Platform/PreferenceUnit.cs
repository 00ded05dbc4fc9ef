namespace Wraithwatch.Engine.Platform;

/// <summary>
/// A unit of work on a preference store, begun by <see cref="IPreferenceStore.BeginUnitOfWork"/>:
/// disposing it ends the unit, and the outermost unit's end commits every set made inside it, in
/// one commit. Disposing twice ends it once.
/// </summary>
public sealed class PreferenceUnit : IDisposable
{
    private Action? end;

    /// <summary>A unit that calls <paramref name="end"/> once, when it is disposed.</summary>
    public PreferenceUnit(Action end)
    {
        ArgumentNullException.ThrowIfNull(end);
        this.end = end;
    }

    /// <summary>Ends the unit.</summary>
    public void Dispose() => Interlocked.Exchange(ref end, null)?.Invoke();
}
