namespace Wraithwatch.Engine.Platform;

/// <summary>Everything a running game needs from the outside world. Hosts fill it; tests fill it with fakes.</summary>
public sealed record PlatformServices
{
    /// <summary>The preference store that keeps the saved game.</summary>
    public required IPreferenceStore Prefs { get; init; }

    /// <summary>The resource tree: texts, sprites, clips.</summary>
    public required IResources Resources { get; init; }

    /// <summary>The debug log.</summary>
    public required IDebugLog Log { get; init; }

    /// <summary>The random draws of the game.</summary>
    public required IRandom Random { get; init; }

    /// <summary>Whether the network can be reached.</summary>
    public required INetworkReachability Network { get; init; }

    /// <summary>The attitude sensor.</summary>
    public required IGyroscope Gyroscope { get; init; }

    /// <summary>The camera device whose picture is shown behind the radar.</summary>
    public required ICameraDevice Camera { get; init; }

    /// <summary>Sound playback.</summary>
    public required IAudioBackend Audio { get; init; }

    /// <summary>Off-screen images and post-processing passes.</summary>
    public required IGraphics Graphics { get; init; }

    /// <summary>The drawing area's size.</summary>
    public required IScreen Screen { get; init; }

    /// <summary>How tall a text is laid out; a window host measures with its fonts, others take a plain estimate.</summary>
    public ITextMeasure TextMeasure { get; init; } = new Services.EstimatedTextMeasure();

    /// <summary>Where the player's progress snapshots are saved; a folder under the temporary folder unless the host gives its data folder's.</summary>
    public ISnapshotFiles Snapshots { get; init; } = new Services.FolderSnapshotFiles(Path.Combine(Path.GetTempPath(), "wraithwatch-snapshots"));

    /// <summary>Shows a folder in the system's file manager; none on a host without a desktop.</summary>
    public IFolderOpener Folders { get; init; } = new Services.NoFolderOpener();

    /// <summary>Takes pictures of the view for the radar's camera; a host without a window has none to take.</summary>
    public IViewCapture ViewCapture { get; init; } = new Services.NoViewCapture();

    /// <summary>Where photos and screenshots are written; a folder under the temporary folder unless the host gives the player's.</summary>
    public Services.PhotoFolder Photos { get; init; } = new(Path.Combine(Path.GetTempPath(), "wraithwatch-photos"));

    /// <summary>The encounter journal; kept in memory unless the host gives the data folder's.</summary>
    public IJournal Journal { get; init; } = new Services.MemoryJournal();

    /// <summary>The default microphone, for the voice recorder; none unless the host gives one.</summary>
    public IMicrophone Microphone { get; init; } = new Services.NoMicrophone();

    /// <summary>Where the voice recorder keeps its recordings (the data folder's <c>recordings</c>); a folder under the temporary folder unless the host gives one.</summary>
    public string RecordingsFolder { get; init; } = Path.Combine(Path.GetTempPath(), "wraithwatch-recordings");

    /// <summary>Runs work from other threads on the main thread.</summary>
    public required IMainThreadDispatcher Dispatcher { get; init; }

    /// <summary>The advertising SDK: rewarded videos, interstitials, the banner.</summary>
    public required IAdvertisingSdk Advertising { get; init; }

    /// <summary>The analytics SDK: events with named parameters.</summary>
    public required IAnalyticsSdk Analytics { get; init; }

    /// <summary>
    /// The real clock: the wall-clock date and the player's time zone for what goes by the
    /// calendar, and its timestamps for what goes by real seconds (a script's <c>run</c>).
    /// </summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
