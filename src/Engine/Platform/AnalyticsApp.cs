namespace Wraithwatch.Engine.Platform;

/// <summary>The analytics SDK's app instance: a name and where its events go.</summary>
public sealed record AnalyticsApp(string Name, string Destination);
