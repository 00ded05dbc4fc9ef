namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// Hands RGB24 frames from a capture thread to the main thread. The producer fills the back
/// buffer and publishes it; publishing swaps it with the front buffer under the lock, so a
/// reader never sees a frame that is still being written. One producer, any number of readers.
/// </summary>
internal sealed class FrameExchange
{
    /// <summary>What a live texture reports before its first frame arrives.</summary>
    public const int PlaceholderSize = 16;

    private readonly Lock gate = new();
    private byte[] back = [];
    private byte[] front = [];
    private int backWidth;
    private int backHeight;
    private int width = PlaceholderSize;
    private int height = PlaceholderSize;
    private int version;

    public int Width
    {
        get
        {
            lock (gate)
            {
                return width;
            }
        }
    }

    public int Height
    {
        get
        {
            lock (gate)
            {
                return height;
            }
        }
    }

    public int Version
    {
        get
        {
            lock (gate)
            {
                return version;
            }
        }
    }

    /// <summary>
    /// The producer's buffer for the next frame, exactly <paramref name="frameWidth"/> ×
    /// <paramref name="frameHeight"/> × 3 bytes. It is reallocated only when the size changes.
    /// </summary>
    public byte[] BeginFrame(int frameWidth, int frameHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameHeight);
        var size = checked(frameWidth * frameHeight * 3);
        if (back.Length != size)
        {
            back = new byte[size];
        }

        backWidth = frameWidth;
        backHeight = frameHeight;
        return back;
    }

    /// <summary>Makes the frame filled since <see cref="BeginFrame"/> the latest one.</summary>
    public void Publish()
    {
        if (backWidth == 0)
        {
            throw new InvalidOperationException("Publish needs a frame begun with BeginFrame.");
        }

        lock (gate)
        {
            (front, back) = (back, front);
            width = backWidth;
            height = backHeight;
            version++;
        }

        backWidth = 0;
        backHeight = 0;
    }

    /// <summary>
    /// Copies the latest frame into <paramref name="rgb"/> when it is newer than
    /// <paramref name="knownVersion"/>, resizing the array only when its length differs.
    /// </summary>
    public int Read(ref byte[] rgb, int knownVersion)
    {
        lock (gate)
        {
            if (version == 0 || version <= knownVersion)
            {
                return version;
            }

            if (rgb.Length != front.Length)
            {
                rgb = new byte[front.Length];
            }

            Buffer.BlockCopy(front, 0, rgb, 0, front.Length);
            return version;
        }
    }
}
