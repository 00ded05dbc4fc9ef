using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// The camera chosen on the command line: <c>auto</c>, <c>none</c>, <c>synthetic</c>, or
/// <c>synthetic:</c> followed by comma-separated settings <c>width=W</c>, <c>height=H</c>,
/// <c>rotation=0|90|180|270</c> and <c>mirrored</c>.
/// </summary>
public sealed record CameraOptions
{
    public const int MinSize = 8;
    public const int MaxSize = 4096;

    private const string Usage = "use auto, none, synthetic or synthetic:width=W,height=H,rotation=0|90|180|270,mirrored";

    public CameraKind Kind { get; init; } = CameraKind.Auto;

    public int Width { get; init; } = 640;

    public int Height { get; init; } = 480;

    public int RotationAngle { get; init; }

    public bool VerticallyMirrored { get; init; }

    public static CameraOptions Auto { get; } = new();

    /// <summary>Reads the option's text; the error names what is wrong and is fit to show a player.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out CameraOptions? options, [NotNullWhen(false)] out string? error)
    {
        options = null;
        var trimmed = (text ?? string.Empty).Trim();
        var colon = trimmed.IndexOf(':', StringComparison.Ordinal);
        var kindText = colon < 0 ? trimmed : trimmed[..colon];
        var settingsText = colon < 0 ? null : trimmed[(colon + 1)..];

        CameraKind kind;
        if (kindText.Equals("auto", StringComparison.OrdinalIgnoreCase))
        {
            kind = CameraKind.Auto;
        }
        else if (kindText.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            kind = CameraKind.None;
        }
        else if (kindText.Equals("synthetic", StringComparison.OrdinalIgnoreCase))
        {
            kind = CameraKind.Synthetic;
        }
        else
        {
            error = $"Unknown camera '{trimmed}': {Usage}.";
            return false;
        }

        var result = new CameraOptions { Kind = kind };
        if (settingsText != null)
        {
            if (kind != CameraKind.Synthetic)
            {
                error = $"The camera '{kindText}' takes no settings (in '{trimmed}'); only synthetic does.";
                return false;
            }

            if (!TryParseSettings(settingsText, result, out result, out error))
            {
                error = $"Camera '{trimmed}': {error}; {Usage}.";
                return false;
            }
        }

        options = result;
        error = null;
        return true;
    }

    /// <summary>Reads the option's text; throws <see cref="FormatException"/> with a readable message when it is wrong.</summary>
    public static CameraOptions Parse(string text) =>
        TryParse(text, out var options, out var error) ? options : throw new FormatException(error);

    /// <summary>
    /// Makes the camera these options ask for. <c>auto</c> looks for a webcam; when there is none
    /// or looking fails (the failure goes to the log), it films the virtual room from the game's
    /// view when a <paramref name="view"/> is given, and is no camera otherwise. The virtual room is
    /// announced once in the log, with how to choose a camera.
    /// </summary>
    public ICameraDevice Create(IDebugLog? log = null, TimeProvider? clock = null, ViewSource? view = null)
    {
        switch (Kind)
        {
            case CameraKind.Synthetic:
                return new SyntheticCamera(Width, Height, RotationAngle, VerticallyMirrored, clock);
            case CameraKind.None:
                return new NoCamera();
            default:
                try
                {
                    if (WebcamDevice.FindFirst(log) is { } webcam)
                    {
                        return webcam;
                    }
                }
                catch (Exception e)
                {
                    log?.Log($"camera: looking for a webcam failed: {e.Message}");
                }

                if (view == null)
                {
                    return new NoCamera();
                }

                log?.Log("camera: no webcam found; showing a virtual room that turns with the view. Choose a camera with --camera (auto, none or synthetic).");
                return new RoomCamera(view, clock);
        }
    }

    /// <summary>The option's text, which <see cref="Parse"/> reads back to equal options.</summary>
    public override string ToString()
    {
        if (Kind != CameraKind.Synthetic)
        {
            return Kind == CameraKind.None ? "none" : "auto";
        }

        var defaults = new CameraOptions();
        var settings = new List<string>();
        if (Width != defaults.Width)
        {
            settings.Add(string.Create(CultureInfo.InvariantCulture, $"width={Width}"));
        }

        if (Height != defaults.Height)
        {
            settings.Add(string.Create(CultureInfo.InvariantCulture, $"height={Height}"));
        }

        if (RotationAngle != 0)
        {
            settings.Add(string.Create(CultureInfo.InvariantCulture, $"rotation={RotationAngle}"));
        }

        if (VerticallyMirrored)
        {
            settings.Add("mirrored");
        }

        return settings.Count == 0 ? "synthetic" : new StringBuilder("synthetic:").AppendJoin(',', settings).ToString();
    }

    private static bool TryParseSettings(string text, CameraOptions start, out CameraOptions result, [NotNullWhen(false)] out string? error)
    {
        result = start;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var raw in text.Split(','))
        {
            var item = raw.Trim();
            var equals = item.IndexOf('=', StringComparison.Ordinal);
            var key = (equals < 0 ? item : item[..equals]).Trim().ToLowerInvariant();
            var value = equals < 0 ? null : item[(equals + 1)..].Trim();
            if (key.Length == 0)
            {
                error = "an empty setting";
                return false;
            }

            if (!seen.Add(key))
            {
                error = $"'{key}' is given twice";
                return false;
            }

            switch (key)
            {
                case "mirrored" when value == null:
                    result = result with { VerticallyMirrored = true };
                    break;
                case "width" or "height" when value != null:
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var size) || size < MinSize || size > MaxSize)
                    {
                        error = string.Create(CultureInfo.InvariantCulture, $"{key} must be a whole number of pixels from {MinSize} to {MaxSize}, not '{value}'");
                        return false;
                    }

                    result = key == "width" ? result with { Width = size } : result with { Height = size };
                    break;
                case "rotation" when value != null:
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var angle) || angle % 90 != 0 || angle > 270)
                    {
                        error = $"rotation must be 0, 90, 180 or 270, not '{value}'";
                        return false;
                    }

                    result = result with { RotationAngle = angle };
                    break;
                case "mirrored":
                    error = "'mirrored' takes no value";
                    return false;
                case "width" or "height" or "rotation":
                    error = $"'{key}' needs a value, as in {key}={(key == "rotation" ? "90" : "320")}";
                    return false;
                default:
                    error = $"unknown setting '{key}'";
                    return false;
            }
        }

        error = null;
        return true;
    }
}
