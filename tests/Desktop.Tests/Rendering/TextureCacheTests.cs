using Raylib_cs;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Tests.Rendering;

[Collection(RaylibWindowCollection.Name)]
public sealed class TextureCacheTests : IClassFixture<RaylibWindowFixture>
{
    /// <summary>Pictures shown one after the other by a live source: (width, height, red of the first pixel).</summary>
    public static TheoryData<(int W, int H, byte Red)[]> Sequences => new()
    {
        new[] { (3, 2, (byte)200) },
        new[] { (3, 2, (byte)200), (3, 2, (byte)40) },
        new[] { (3, 2, (byte)200), (3, 2, (byte)40), (3, 2, (byte)120) },
        new[] { (3, 2, (byte)200), (5, 4, (byte)90) },
        new[] { (5, 4, (byte)90), (5, 4, (byte)10), (2, 7, (byte)250) },
    };

    [WindowTheory]
    [MemberData(nameof(Sequences))]
    public void ALivePictureIsShownAsItsSourceLastMadeIt((int W, int H, byte Red)[] pictures)
    {
        using var cache = new TextureCache(new MemoryDebugLog());
        var source = new Pictures();
        Assert.Null(cache.Get(source));
        foreach (var (w, h, red) in pictures)
        {
            cache.BeginFrame();
            source.Show(w, h, red);
            AssertShows(cache.Get(source), w, h, red);
        }
    }

    [Theory]
    [InlineData(640, 640, 320, 320, false)]
    [InlineData(640, 640, 640, 640, false)]
    [InlineData(640, 640, 319, 320, true)]
    [InlineData(1024, 1024, 390, 390, true)]
    [InlineData(540, 960, 540, 960, false)]
    [InlineData(540, 960, 1080, 1920, false)]
    [InlineData(540, 960, 0, 0, true)]
    public void APictureGetsAMipChainOnlyWhenShrunkToLessThanHalfOrDrawnAtAnUnknownSize(int width, int height, float drawnWidth, float drawnHeight, bool mips)
    {
        Assert.Equal(mips, TextureCache.NeedsMipmaps(width, height, new System.Numerics.Vector2(drawnWidth, drawnHeight)));
    }

    [WindowFact]
    public void AFrameUploadsOneNewLivePictureAndTheOtherWaitsForTheNextFrame()
    {
        using var cache = new TextureCache(new MemoryDebugLog());
        var (first, second) = (new Pictures(), new Pictures());
        first.Show(3, 2, 200);
        second.Show(3, 2, 100);
        cache.BeginFrame();
        AssertShows(cache.Get(first), 3, 2, 200);
        Assert.Null(cache.Get(second));
        cache.BeginFrame();
        AssertShows(cache.Get(second), 3, 2, 100);

        first.Show(3, 2, 40);
        second.Show(3, 2, 60);
        cache.BeginFrame();
        AssertShows(cache.Get(first), 3, 2, 40);
        AssertShows(cache.Get(second), 3, 2, 100);
        cache.BeginFrame();
        AssertShows(cache.Get(second), 3, 2, 60);
        AssertShows(cache.Get(first), 3, 2, 40);
    }

    private static void AssertShows(Texture2D? tex, int w, int h, byte red)
    {
        Assert.NotNull(tex);
        Assert.Equal((w, h), (tex.Value.Width, tex.Value.Height));
        var image = Raylib.LoadImageFromTexture(tex.Value);
        try
        {
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    Assert.Equal(Pictures.Pixel(x, y, red), (c.R, c.G, c.B));
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A live source whose every picture differs from pixel to pixel.</summary>
    private sealed class Pictures : ITextureSource
    {
        private byte[] pixels = [];
        private int version;

        public int Width { get; private set; }

        public int Height { get; private set; }

        public static (byte R, byte G, byte B) Pixel(int x, int y, byte red) => ((byte)(red + x), (byte)(30 * y), (byte)(7 * x + 11 * y));

        public void Show(int w, int h, byte red)
        {
            (Width, Height) = (w, h);
            pixels = new byte[w * h * 3];
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var (r, g, b) = Pixel(x, y, red);
                    var i = (y * w + x) * 3;
                    (pixels[i], pixels[i + 1], pixels[i + 2]) = (r, g, b);
                }
            }

            version++;
        }

        public int ReadPixels(ref byte[] rgb, int known)
        {
            if (version != known)
            {
                if (rgb.Length < pixels.Length)
                {
                    rgb = new byte[pixels.Length];
                }

                pixels.CopyTo(rgb, 0);
            }

            return version;
        }
    }
}
