using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Wraithwatch.Desktop;

/// <summary>The command line: parses the options and hands them to the launcher.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for preferences, logs and analytics (default: the platform's data folder)" };
        var window = new Option<WindowSize>("--window")
        {
            Description = "Window size in pixels, WIDTHxHEIGHT",
            DefaultValueFactory = _ => new WindowSize(540, 960),
            CustomParser = r =>
            {
                var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
                if (WindowSize.TryParse(text, out var size))
                {
                    return size;
                }

                r.AddError($"--window expects WIDTHxHEIGHT between 100 and 16384, such as 540x960, not \"{text}\".");
                return default;
            },
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen" };
        var camera = new Option<string>("--camera")
        {
            Description = "Camera: auto, none, or synthetic[:rotation=N,mirrored,width=N,height=N]",
            DefaultValueFactory = _ => "auto",
        };
        camera.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string>() ?? "";
            if (!Camera.CameraOptions.TryParse(text, out _, out var error))
            {
                r.AddError(error);
            }
        });
        var noGyro = new Option<bool>("--no-gyro") { Description = "Behave as a device without a gyroscope" };
        var offline = new Option<bool>("--offline") { Description = "Treat the network as unreachable" };
        var seed = new Option<int?>("--seed") { Description = "Seed for random draws (the same seed gives the same game)" };
        var fixedDt = new Option<float?>("--fixed-dt")
        {
            Description = "Fixed frame length in seconds; frames are not paced to the display",
            CustomParser = r =>
            {
                var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
                if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && v <= 1)
                {
                    return v;
                }

                r.AddError($"--fixed-dt expects seconds greater than 0 and at most 1, not \"{text}\".");
                return null;
            },
        };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then exit" };
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is int n && n < 0)
            {
                r.AddError("--frames expects a number of frames, 0 or more.");
            }
        });
        var headless = new Option<bool>("--headless") { Description = "Run without a window (with --script or --frames)" };
        var script = new Option<string?>("--script") { Description = "Automation script to run" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame to this file before exiting" };
        var verbose = new Option<bool>("--verbose") { Description = "Also write the log to stderr" };
        var font = new Option<string?>("--font") { Description = "A font file to use before the system's fonts" };

        var root = new RootCommand("Wraithwatch: a paranormal radar for your computer.")
        {
            dataDir, window, fullscreen, camera, noGyro, offline, seed, fixedDt, frames, headless, script, screenshot, verbose, font,
        };
        root.SetAction(result => Launcher.Run(new GameOptions
        {
            DataDir = result.GetValue(dataDir),
            Window = result.GetValue(window),
            Fullscreen = result.GetValue(fullscreen),
            Camera = result.GetValue(camera) ?? "auto",
            NoGyro = result.GetValue(noGyro),
            Offline = result.GetValue(offline),
            Seed = result.GetValue(seed),
            FixedDt = result.GetValue(fixedDt),
            Frames = result.GetValue(frames),
            Headless = result.GetValue(headless),
            Script = result.GetValue(script),
            Screenshot = result.GetValue(screenshot),
            Verbose = result.GetValue(verbose),
            Font = result.GetValue(font),
        }));
        return root.Parse(args).Invoke();
    }
}
