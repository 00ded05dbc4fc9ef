/*
 * Turns the command line into one GameOptions value and hands it to the launcher. Main first does
 * the start-up work that cannot wait for parsing, then declares the options, gathers them in a
 * root command and invokes it. Checks sit on the options themselves, as validators or custom
 * parsers that report through AddError, and a command line with an error never reaches the
 * launcher. The checks written here look at one option at a time, so a rule between two options is
 * not enforced at this stage. WholeNumber is the parser shared by the integer options.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Wraithwatch.Desktop;

/// <summary>The command line: parses the options and hands them to the launcher.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Has to stay ahead of anything that could start a thread: the cap does not take back
        // arenas that threads have already been given.
        NativeHeap.LimitArenas();
        // This and the next call run before parsing, so they happen even when the command line is
        // then refused; the arguments are passed raw for the same reason.
        StartupProfile.Start(args);
        WindowsConsole.Attach();
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for preferences, logs and analytics (default: the platform's data folder)" };
        dataDir.Validators.Add(r =>
        {
            // Only the option's absence means the default folder; an empty name is a mistake.
            if (r.Tokens.Count == 1 && string.IsNullOrWhiteSpace(r.Tokens[0].Value))
            {
                r.AddError("--data-dir expects a folder, not an empty name.");
            }
        });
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
                // Only fills the return value: the error added above keeps the action from
                // running, so this size never opens a window.
                return default;
            },
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen" };
        var camera = new Option<string>("--camera")
        {
            Description = "Camera: auto, none, or synthetic[:rotation=N,mirrored,width=N,height=N]",
            DefaultValueFactory = _ => "auto",
        };
        // Parses the text only to find out whether it is valid and drops the result; the option's
        // value stays the plain string that goes into GameOptions.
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
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed for random draws (the same seed gives the same game)",
            CustomParser = r => WholeNumber(r, int.MinValue, "--seed expects a whole number from -2147483648 to 2147483647"),
        };
        var fixedDt = new Option<float?>("--fixed-dt")
        {
            Description = "Fixed frame length in seconds; frames are not paced to the display",
            CustomParser = r =>
            {
                var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
                // The invariant culture makes 0.02 mean the same on a system that writes decimals
                // with a comma, and 0,02 is refused. The two comparisons also turn away what
                // TryParse lets through: NaN fails v > 0 and infinity fails v <= 1.
                if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && v <= 1)
                {
                    return v;
                }

                r.AddError($"--fixed-dt expects seconds greater than 0 and at most 1, not \"{text}\".");
                return null;
            },
        };
        // Zero is a valid count and differs from leaving the option out, which gives null.
        var frames = new Option<int?>("--frames")
        {
            Description = "Run this many frames, then exit",
            CustomParser = r => WholeNumber(r, 0, "--frames expects a whole number of frames from 0 to 2147483647"),
        };
        var headless = new Option<bool>("--headless") { Description = "Run without a window (with --script or --frames)" };
        var script = new Option<string?>("--script") { Description = "Automation script to run" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame to this file before exiting" };
        var verbose = new Option<bool>("--verbose") { Description = "Also write the log to stderr" };
        var font = new Option<string?>("--font") { Description = "A font file to draw with before the game's own fonts and the system's" };
        font.Validators.Add(r =>
        {
            // Without --font the first pattern fails and no file is looked at; a null from Problem
            // means there is nothing to report.
            if (r.GetValueOrDefault<string?>() is string path && Text.FontFileCheck.Problem(path) is string problem)
            {
                r.AddError(problem);
            }
        });
        var exportProgress = new Option<string?>("--export-progress") { Description = "Write the data folder's progress to this file, then exit" };
        var frameStats = new Option<string?>("--frame-stats") { Description = "At exit, write start-up and frame-time figures (JSON) to this file" };
        var photosDir = new Option<string?>("--photos-dir") { Description = "Folder for the radar camera's photos and F12 screenshots (default: the player's pictures folder)" };
        photosDir.Validators.Add(r =>
        {
            // PhotosFolder.Resolve takes a blank name as no name and would quietly use the
            // pictures folder, so a blank one is refused here.
            if (r.Tokens.Count == 1 && string.IsNullOrWhiteSpace(r.Tokens[0].Value))
            {
                r.AddError("--photos-dir expects a folder, not an empty name.");
            }
        });
        var exportJournal = new Option<string?>("--export-journal") { Description = "Write the data folder's encounter journal to this file as CSV, then exit" };
        // The 2 in this text is ProgressTransfer.Refused; change them together.
        var importProgress = new Option<string?>("--import-progress") { Description = "Apply the progress in this file to the data folder, then exit (2 when the file is refused)" };
        // The loop variable is new on each pass, so each validator names its own option in its
        // error. A new option that takes a file name belongs in this list.
        foreach (var fileOption in new[] { exportProgress, importProgress, exportJournal, script, screenshot, frameStats })
        {
            fileOption.Validators.Add(r =>
            {
                if (r.Tokens.Count == 1 && string.IsNullOrWhiteSpace(r.Tokens[0].Value))
                {
                    r.AddError($"{fileOption.Name} expects a file name, not an empty name.");
                }
            });
        }


        // An option is recognised only once it is in this list or added to root.Options; declaring
        // it above is not enough, and its value must also be copied into GameOptions below.
        var root = new RootCommand("Wraithwatch: a paranormal radar for your computer.")
        {
            dataDir, window, fullscreen, camera, noGyro, offline, seed, fixedDt, frames, headless, script, screenshot, verbose, font, exportProgress, importProgress, frameStats, photosDir, exportJournal,
        };
        var ads = AdsOption.Create();
        root.Options.Add(ads);
        root.SetAction(result => Launcher.Run(new GameOptions
        {
            DataDir = result.GetValue(dataDir),
            Window = result.GetValue(window),
            Fullscreen = result.GetValue(fullscreen),
            Camera = result.GetValue(camera) ?? "auto",
            NoGyro = result.GetValue(noGyro),
            Ads = result.GetValue(ads)!,
            Offline = result.GetValue(offline),
            Seed = result.GetValue(seed),
            FixedDt = result.GetValue(fixedDt),
            Frames = result.GetValue(frames),
            Headless = result.GetValue(headless),
            Script = result.GetValue(script),
            Screenshot = result.GetValue(screenshot),
            Verbose = result.GetValue(verbose),
            Font = result.GetValue(font),
            ExportProgress = result.GetValue(exportProgress),
            ImportProgress = result.GetValue(importProgress),
            FrameStats = result.GetValue(frameStats),
            PhotosDir = result.GetValue(photosDir),
            ExportJournal = result.GetValue(exportJournal),
        }));
        // Parse only collects errors; Invoke then runs the action or, if there were errors, prints
        // them and returns a non-zero exit code.
        return root.Parse(args).Invoke();
    }

    /// <summary>A whole number from <paramref name="min"/> up to the largest int, or the sentence <paramref name="expects"/> as the error (saying "not an integer" when the text is none).</summary>
    private static int? WholeNumber(ArgumentResult r, int min, string expects)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // Only a leading sign is allowed, so spaces, separators and decimals fail, as does a
        // number beyond the int range.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min)
        {
            return n;
        }

        // An integer too large is told its range; anything else is told it is no integer at all.
        var digits = text.StartsWith('-') || text.StartsWith('+') ? text[1..] : text;
        // For --frames, "-5" parses but is below 0; without its sign it is all digits, so the
        // range sentence is used, as for "3000000000", which overflows. "1.5" is called not an
        // integer. The length test is needed because All is true for empty text, which would make
        // a lone "-" an integer.
        var integer = digits.Length > 0 && digits.All(char.IsAsciiDigit);
        r.AddError(integer ? $"{expects}, not \"{text}\"." : $"{expects}; \"{text}\" is not an integer.");
        return null;
    }
}
