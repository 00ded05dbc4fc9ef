using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wraithwatch.Desktop.Files;

/// <summary>A raylib music stream and the native copy of the file it decodes from, released together.</summary>
internal sealed unsafe class StreamedMusic(Music music, byte* data) : IDisposable
{
    private byte* data = data;

    /// <summary>The stream; valid until disposed.</summary>
    public Music Music { get; } = music;

    public void Dispose()
    {
        if (data != null)
        {
            Raylib.UnloadMusicStream(Music);
            NativeMemory.Free(data);
            data = null;
        }
    }
}
