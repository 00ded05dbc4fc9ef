namespace Wraithwatch.Engine.Platform;

/// <summary>The analytics SDK's predefined event and parameter names.</summary>
public static class AnalyticsNames
{
    /// <summary>An advert was seen (here: a rewarded video was paid).</summary>
    public const string EventAdImpression = "ad_impression";

    /// <summary>The kind of advert, such as "Reward".</summary>
    public const string ParameterAdFormat = "ad_format";

    /// <summary>How many adverts the event counts.</summary>
    public const string ParameterQuantity = "quantity";
}
