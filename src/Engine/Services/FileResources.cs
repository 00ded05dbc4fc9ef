using System.Collections.Concurrent;
using System.Text;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// The resource tree as files under a root folder, normally <see cref="DefaultRoot"/>. A resource
/// path such as "Ритуалы/Light" names <c>Ритуалы/Light.txt</c> for a text, <c>.png</c> for a
/// sprite, and <c>.wav</c> or else <c>.ogg</c> for a clip.
/// </summary>
/// <remarks>
/// Texts are read anew at every call, so that an edited ritual file shows at the next lookup;
/// sprites and clips are only measured from their headers and are kept by path. A clip's length
/// is exact for WAVE and for Ogg Vorbis or Opus (from the last page's granule position), and 0 for
/// an Ogg file of another codec. A path that is rooted, holds a ".." segment or a backslash, or
/// leaves the root is refused, and a missing or unreadable resource gives null; either is logged
/// once per path and kind, not at every call. A text of invalid UTF-8 and a WAVE file without
/// samples are loaded as they are and logged the same way. Safe to use from any thread.
/// </remarks>
public sealed class FileResources : IResources
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Tells a file of invalid UTF-8 from a good one; the text is then read with replacements all the same.</summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string root;
    private readonly string rootPrefix;
    private readonly IDebugLog log;
    private readonly ConcurrentDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> reported = new(StringComparer.Ordinal);

    /// <param name="root">The folder that holds the resource tree.</param>
    /// <param name="log">Where refused and missing resources are reported.</param>
    public FileResources(string root, IDebugLog log)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(log);
        this.root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        rootPrefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        this.log = log;
    }

    /// <summary>
    /// The <c>resources</c> folder beside the program, or, for a program inside a macOS
    /// application bundle (<c>Contents/MacOS/</c>), in the bundle's <c>Contents/Resources/</c>.
    /// </summary>
    public static string DefaultRoot { get; } = FindDefaultRoot(AppContext.BaseDirectory);

    /// <summary>The resource root for a program in <paramref name="programFolder"/>: beside it, else where a bundle keeps it.</summary>
    internal static string FindDefaultRoot(string programFolder)
    {
        var beside = Path.Combine(programFolder, "resources");
        var bundled = Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", "resources"));
        return !Directory.Exists(beside) && Directory.Exists(bundled) ? bundled : beside;
    }

    /// <summary>The full path of the root folder.</summary>
    public string Root => root;

    /// <inheritdoc/>
    public string? LoadText(string path)
    {
        var file = Resolve(path, "text", ".txt");
        if (file is null)
        {
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce("unreadable text", path, e.Message);
            return null;
        }

        // A UTF-8 byte order mark is dropped if a file has one.
        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        var body = bytes.AsSpan();
        if (body.StartsWith(byteOrderMark))
        {
            body = body[byteOrderMark.Length..];
        }

        try
        {
            return StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException e)
        {
            ReportOnce("invalid text", path, $"not valid UTF-8 (byte {e.Index.ToString(System.Globalization.CultureInfo.InvariantCulture)}); the bad bytes read as U+FFFD");
            return Utf8.GetString(body);
        }
    }

    /// <inheritdoc/>
    public Sprite? LoadSprite(string path)
    {
        if (path is not null && sprites.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var file = Resolve(path, "sprite", ".png");
        if (file is null)
        {
            return null;
        }

        var size = Measure(path!, "sprite", file, MediaHeaders.PngSize);
        return size is { } s ? sprites.GetOrAdd(path!, new Sprite(path!, file, s.Width, s.Height)) : null;
    }

    /// <inheritdoc/>
    public AudioClip? LoadClip(string path)
    {
        if (path is not null && clips.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var wav = Resolve(path, "clip", ".wav", reportMissing: false);
        float? length;
        string? file;
        if (wav is not null)
        {
            (file, length) = (wav, Measure(path!, "clip", wav, MediaHeaders.WavLength));
            if (length == 0f)
            {
                // Loaded all the same: it plays as silence, as it always has.
                ReportOnce("silent clip", path!, "a WAVE header with no samples");
            }
        }
        else
        {
            file = Resolve(path, "clip", ".ogg");
            length = file is null ? null : Measure(path!, "clip", file, MediaHeaders.OggLength);
        }

        return length is { } seconds ? clips.GetOrAdd(path!, new AudioClip(path!, file!, seconds)) : null;
    }

    /// <summary>The file for a resource path and extension, or null (logged) when refused or missing.</summary>
    private string? Resolve(string? path, string kind, string extension, bool reportMissing = true)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains('\0')
            || path.Split('/').Contains(".."))
        {
            ReportOnce("refused " + kind, path ?? "(null)", "not a relative resource path");
            return null;
        }

        var file = Path.GetFullPath(Path.Combine(root, path + extension));
        if (!file.StartsWith(rootPrefix, StringComparison.Ordinal))
        {
            ReportOnce("refused " + kind, path, "outside the resource folder");
            return null;
        }

        if (File.Exists(file))
        {
            return file;
        }

        if (reportMissing)
        {
            ReportOnce("missing " + kind, path, "no such file under " + root);
        }

        return null;
    }

    private T? Measure<T>(string path, string kind, string file, Func<Stream, T?> read)
        where T : struct
    {
        try
        {
            using var stream = File.OpenRead(file);
            var value = read(stream);
            if (value is null)
            {
                ReportOnce("unreadable " + kind, path, "not a " + Path.GetExtension(file) + " file");
            }

            return value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce("unreadable " + kind, path, e.Message);
            return null;
        }
    }

    private void ReportOnce(string what, string path, string why)
    {
        if (reported.TryAdd(what + "\n" + path, 0))
        {
            log.Log($"resources: {what} \"{path}\": {why}");
        }
    }
}
