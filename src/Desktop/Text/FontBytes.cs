using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// A standalone font's bytes at a fixed address, as the rasteriser reads them: a single-font
/// file is mapped read-only, so only the pages of the glyphs drawn are ever read into memory;
/// a face rebuilt out of a collection is a pinned array. Kept for the session.
/// </summary>
internal sealed unsafe class FontBytes
{
    // Held so that the mapping lives as long as the bytes are read.
    private readonly MemoryMappedViewAccessor? view;
    private readonly GCHandle pin;

    private FontBytes(MemoryMappedViewAccessor view, byte* pointer, int length)
    {
        this.view = view;
        Pointer = pointer;
        Length = length;
    }

    private FontBytes(byte[] face)
    {
        pin = GCHandle.Alloc(face, GCHandleType.Pinned);
        Pointer = (byte*)pin.AddrOfPinnedObject();
        Length = face.Length;
    }

    /// <summary>The first byte.</summary>
    public byte* Pointer { get; }

    public int Length { get; }

    public ReadOnlySpan<byte> Span => new(Pointer, Length);

    /// <summary>The whole file at <paramref name="path"/>, mapped.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static FontBytes Map(string path)
    {
        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        long length = Math.Min(view.Capacity, new FileInfo(path).Length);
        return new FontBytes(view, pointer + view.PointerOffset, checked((int)length));
    }

    /// <summary>A face rebuilt in memory, pinned where it is.</summary>
    public static FontBytes Pinned(byte[] face) => new(face);
}
