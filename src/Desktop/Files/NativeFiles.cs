using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wraithwatch.Desktop.Files;

/// <summary>
/// Every file the game hands to raylib goes through here: .NET reads or writes the bytes and
/// raylib only sees memory. Raylib's own file functions take a narrow (<c>char*</c>) path, which
/// Windows reads in the local code page, so a picture under <c>Настройки/</c>, or the whole game
/// unpacked under a Cyrillic user name, would fail to load there.
/// </summary>
internal static class NativeFiles
{
    /// <summary>The picture in <paramref name="file"/>, or null when it is missing, unreadable or not a picture.</summary>
    public static Raylib_cs.Image? ReadImage(string file)
    {
        if (ReadBytes(file) is not { } bytes)
        {
            return null;
        }

        var image = Raylib.LoadImageFromMemory(Path.GetExtension(file), bytes);
        return Raylib.IsImageValid(image) ? image : null;
    }

    /// <summary>The sound in <paramref name="file"/>, decoded whole, or null when it cannot be read or decoded.</summary>
    public static Wave? ReadWave(string file)
    {
        if (ReadBytes(file) is not { } bytes)
        {
            return null;
        }

        var wave = Raylib.LoadWaveFromMemory(Path.GetExtension(file), bytes);
        return Raylib.IsWaveValid(wave) ? wave : null;
    }

    /// <summary>Writes <paramref name="image"/> as a PNG; false when raylib could not encode it.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static unsafe bool WritePng(Raylib_cs.Image image, string path)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
        {
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        if (png == null)
        {
            return false;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
            stream.Write(new ReadOnlySpan<byte>(png, size));
            return true;
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }

    /// <summary>
    /// A music stream over a copy of <paramref name="file"/> in native memory: a stream decodes
    /// from its memory as it plays, so the copy lives until <see cref="StreamedMusic.Dispose"/>.
    /// Null when the file cannot be read or is not music raylib can stream.
    /// </summary>
    public static unsafe StreamedMusic? OpenMusic(string file)
    {
        if (ReadBytes(file) is not { Length: > 0 } bytes)
        {
            return null;
        }

        var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        Music music;
        var extension = System.Text.Encoding.ASCII.GetBytes(Path.GetExtension(file) + "\0");
        fixed (byte* type = extension)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, bytes.Length);
        }

        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            return null;
        }

        return new StreamedMusic(music, data);
    }

    private static byte[]? ReadBytes(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
