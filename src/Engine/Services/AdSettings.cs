namespace Wraithwatch.Engine.Services;

/// <summary>
/// How the house-ad network behaves: its delays in seconds of real time, how often a load fails,
/// and how long its videos run. <see cref="Normal"/> is what a player meets, <see cref="Instant"/>
/// and <see cref="None"/> are for scripts and tests.
/// </summary>
public sealed record AdSettings
{
    /// <summary>Delays of seconds, now and then a failed load that the network tries again, videos of 15 to 30 s.</summary>
    public static readonly AdSettings Normal = new()
    {
        Name = "normal",
        StartDelay = 1.5f,
        LoadMin = 2f,
        LoadMax = 6f,
        FailureChance = 0.15f,
        RetryDelay = 8f,
        VideoMin = 15f,
        VideoMax = 30f,
    };

    /// <summary>Everything available at once, videos 1 s long.</summary>
    public static readonly AdSettings Instant = new()
    {
        Name = "instant",
        StartDelay = 0f,
        LoadMin = 0f,
        LoadMax = 0f,
        FailureChance = 0f,
        RetryDelay = 0f,
        VideoMin = 1f,
        VideoMax = 1f,
    };

    /// <summary>No fill: the network starts, but every load fails and nothing is ever shown.</summary>
    public static readonly AdSettings None = Normal with { Name = "none", StartDelay = 0f, LoadMin = 0.5f, LoadMax = 0.5f, FailureChance = 1f, RetryDelay = 30f };

    /// <summary>The names <see cref="Parse"/> accepts, as the command line spells them.</summary>
    public static readonly IReadOnlyList<string> Names = ["normal", "instant", "none"];

    /// <summary>The name the command line uses for these settings.</summary>
    public required string Name { get; init; }

    /// <summary>From launch to the start-completed notice.</summary>
    public float StartDelay { get; init; }

    /// <summary>A load takes a random time in [<see cref="LoadMin"/>, <see cref="LoadMax"/>].</summary>
    public float LoadMin { get; init; }

    /// <summary>The longest a load takes.</summary>
    public float LoadMax { get; init; }

    /// <summary>The chance that a load fails (1: no fill at all).</summary>
    public float FailureChance { get; init; }

    /// <summary>After a failed load of a rewarded video or the banner, the network tries again after this long, doubling up to 5 minutes.</summary>
    public float RetryDelay { get; init; }

    /// <summary>A video runs a random time in [<see cref="VideoMin"/>, <see cref="VideoMax"/>].</summary>
    public float VideoMin { get; init; }

    /// <summary>The longest a video runs.</summary>
    public float VideoMax { get; init; }

    /// <summary>A video can be closed this long after it starts (or at its end, if sooner).</summary>
    public float CloseAfter { get; init; } = 5f;

    /// <summary>Canvas units between the bottom of the screen and a bottom banner: room the game keeps for its own controls.</summary>
    public float BannerLift { get; init; }

    /// <summary>The settings of that name ("normal", "instant", "none"); null for any other.</summary>
    public static AdSettings? Parse(string name) => name switch
    {
        "normal" => Normal,
        "instant" => Instant,
        "none" => None,
        _ => null,
    };

    /// <inheritdoc/>
    public override string ToString() => Name;
}
