namespace Wraithwatch.Engine;

/// <summary>Where a component is in its life; the engine moves it forward only.</summary>
public enum LifeStage
{
    /// <summary>Added to an object that has not been active in a loaded scene yet.</summary>
    Created,

    /// <summary><c>Awake</c> has run.</summary>
    Awake,

    /// <summary><c>Start</c> has run; the component receives <c>Update</c>.</summary>
    Started,

    /// <summary><c>OnDestroy</c> has run; the engine no longer calls it.</summary>
    Destroyed,
}
