/*
 * Checks the hand-over of frames from a writing thread to a reading one. The writer fills the
 * buffer from BeginFrame and calls Publish; the reader passes Read the last version it saw and
 * gets the current version back, with the pixels copied only when that is newer. The class joins
 * the allocation collection because one test counts allocated bytes.
 */
using Wraithwatch.Desktop.Camera;

namespace Wraithwatch.Desktop.Tests.Camera;

[Collection(AllocationCollection.Name)]
public sealed class FrameExchangeTests
{
    [Fact]
    public void A_reader_gets_each_new_frame_once_into_its_own_buffer()
    {
        var frames = new FrameExchange();
        var rgb = new byte[] { 1, 2, 3 };

        Assert.Equal((16, 16), (frames.Width, frames.Height));
        Assert.Equal(0, frames.Read(ref rgb, 0));
        Assert.Equal(new byte[] { 1, 2, 3 }, rgb);

        Array.Fill(frames.BeginFrame(4, 2), (byte)9);
        frames.Publish();
        Assert.Equal(1, frames.Read(ref rgb, 0));
        Assert.Equal((4, 2), (frames.Width, frames.Height));
        Assert.Equal(Enumerable.Repeat((byte)9, 24), rgb);

        // The buffer is wiped before asking again with version 1, so a second copy of the same
        // frame would show as nines.
        var buffer = rgb;
        Array.Fill(buffer, (byte)0);
        Assert.Equal(1, frames.Read(ref rgb, 1));
        Assert.All(rgb, b => Assert.Equal(0, b));

        Array.Fill(frames.BeginFrame(4, 2), (byte)5);
        frames.Publish();
        Assert.Equal(2, frames.Read(ref rgb, 1));
        // A frame of the same size must reuse the reader's array.
        Assert.Same(buffer, rgb);
        Assert.All(rgb, b => Assert.Equal(5, b));
    }

    [Fact]
    public void A_reader_never_sees_a_frame_half_written()
    {
        // Each frame is filled with its own number; a torn read would mix two numbers.
        const int frameCount = 3000;
        var frames = new FrameExchange();
        var producer = new Thread(() =>
        {
            for (var n = 1; n <= frameCount; n++)
            {
                var back = frames.BeginFrame(64, 48);
                for (var i = 0; i < back.Length; i++)
                {
                    back[i] = (byte)n;
                }

                frames.Publish();
            }
        });

        var rgb = Array.Empty<byte>();
        var seen = 0;
        var reads = 0;
        producer.Start();
        // The reader may miss frames, but the last one stays readable, so the loop ends at version
        // 3000.
        while (seen < frameCount)
        {
            var version = frames.Read(ref rgb, seen);
            if (version == seen)
            {
                continue;
            }

            reads++;
            Assert.True(version > seen);
            // Versions count publishes, so version n holds frame n. Both sides cut the number to a
            // byte alike: frame 300 is filled with 44.
            var expected = (byte)version;
            Assert.True(Array.TrueForAll(rgb, b => b == expected), $"frame {version} was torn");
            seen = version;
        }

        producer.Join();
        Assert.True(reads > 0);
    }

    [Fact]
    public void Reading_into_a_buffer_of_the_right_size_allocates_nothing()
    {
        var frames = new FrameExchange();
        frames.BeginFrame(320, 240);
        frames.Publish();
        // Exactly the size of a 320x240 RGB frame, so Read has no reason to replace it.
        var rgb = new byte[320 * 240 * 3];
        frames.BeginFrame(320, 240);
        frames.Publish();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var version = frames.Read(ref rgb, 1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, version);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Publishing_without_a_frame_is_a_programming_error()
    {
        var frames = new FrameExchange();

        Assert.Throws<InvalidOperationException>(frames.Publish);
    }
}
