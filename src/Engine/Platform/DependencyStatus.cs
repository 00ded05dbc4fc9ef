namespace Wraithwatch.Engine.Platform;

/// <summary>What the analytics SDK's dependency check found.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the SDK needs is there.</summary>
    Available,

    /// <summary>Its storage cannot be written; events are held in memory until it can.</summary>
    UnavailablePermission,

    /// <summary>Something else is missing; events may not be stored.</summary>
    UnavailableOther,
}
