using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public string? DataDir { get; init; }

    public WindowSize Window { get; init; } = new(540, 960);

    public bool Fullscreen { get; init; }

    public string Camera { get; init; } = "auto";

    public bool NoGyro { get; init; }

    /// <summary>How the house-ad network behaves (<c>--ads</c>).</summary>
    public AdSettings Ads { get; init; } = AdSettings.Normal;

    public bool Offline { get; init; }

    public int? Seed { get; init; }

    public float? FixedDt { get; init; }

    public int? Frames { get; init; }

    public bool Headless { get; init; }

    public string? Script { get; init; }

    public string? Screenshot { get; init; }

    public bool Verbose { get; init; }

    public string? Font { get; init; }

    /// <summary>Write the data folder's progress to this file, then exit.</summary>
    public string? ExportProgress { get; init; }

    /// <summary>Apply the progress in this file to the data folder, then exit.</summary>
    public string? ImportProgress { get; init; }

    /// <summary>Where to write the start-up and steady-frame figures at exit, or null.</summary>
    public string? FrameStats { get; init; }

    /// <summary>Where photos and screenshots go (<c>--photos-dir</c>), or null for the player's pictures folder.</summary>
    public string? PhotosDir { get; init; }

    /// <summary>Write the encounter journal to this file as CSV, then exit.</summary>
    public string? ExportJournal { get; init; }
}

/// <summary>A window size such as 540x960.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 16384 && h is >= 100 and <= 16384)
        {
            size = new WindowSize(w, h);
            return true;
        }

        return false;
    }

    public override string ToString() => FormattableString.Invariant($"{Width}x{Height}");
}
