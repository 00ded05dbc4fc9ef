namespace Wraithwatch.Engine.Services;

/// <summary>Where one of the house-ad network's adverts stands.</summary>
public enum AdState
{
    /// <summary>Not loaded, and not being loaded.</summary>
    Idle,
    /// <summary>A load is under way.</summary>
    Loading,
    /// <summary>Loaded: can be shown (or, for the banner, displayed).</summary>
    Ready,
    /// <summary>On screen (the rewarded video).</summary>
    Showing,
}
