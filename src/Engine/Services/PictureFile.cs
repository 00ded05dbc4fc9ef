using System.Buffers.Binary;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>A picture from a file outside the resource tree (a photo), as a sprite the host draws like any other.</summary>
public static class PictureFile
{
    /// <summary>The PNG file at <paramref name="file"/> as a sprite, its size read from its header; null when it is missing or no PNG.</summary>
    public static Sprite? Png(string file)
    {
        Span<byte> head = stackalloc byte[24];
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
            {
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (head[0] != 0x89 || head[1] != (byte)'P' || head[12] != (byte)'I' || head[15] != (byte)'R')
        {
            return null;
        }

        var w = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        var h = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        return w > 0 && h > 0 ? new Sprite("file:" + file, file, w, h) : null;
    }
}
