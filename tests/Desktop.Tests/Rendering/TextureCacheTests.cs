/*
 * Checks how TextureCache turns live sources and sprite files into textures, frame by frame. Each
 * test drives the cache as a renderer would: BeginFrame opens a frame, then Get asks for a picture
 * and may return null or an older version while the new one waits its turn. Live pictures come
 * from the nested Pictures source, whose pixels follow a formula, so AssertShows can read a
 * texture back and tell exactly which version it holds. Sprite tests use the shipped tiles and
 * watch SpriteBytes to check the upload share and the release budget.
 */
using Raylib_cs;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because
/// raylib keeps a single window and graphics context per process.
/// </summary>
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

    /// <summary>
    /// The sequences cover a first picture, new pixels at the same size and a change of size. With
    /// (5, 4), (5, 4), (2, 7), the last step has fewer pixels but more rows, so a texture kept at
    /// its old size would fail the size check.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Sequences))]
    public void ALivePictureIsShownAsItsSourceLastMadeIt((int W, int H, byte Red)[] pictures)
    {
        using var cache = new TextureCache(new MemoryDebugLog());
        var source = new Pictures();
        // Nothing has been shown yet, so the source is 0 × 0 at version 0 and there is no texture
        // to return.
        Assert.Null(cache.Get(source));
        foreach (var (w, h, red) in pictures)
        {
            cache.BeginFrame();
            source.Show(w, h, red);
            AssertShows(cache.Get(source), w, h, red);
        }
    }

    /// <summary>
    /// The limit is strict and one side is enough to pass it: 640 drawn at 320 is exactly half and
    /// needs no chain, while 319 × 320 does because of its width alone. A drawn size of 0 × 0
    /// stands for unknown and gets the chain.
    /// </summary>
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

    /// <summary>
    /// Order of the Get calls decides who gets the frame's upload. A source left waiting returns
    /// null if it has no texture yet, or its previous picture if it has one.
    /// </summary>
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

        // Both sources now have textures, so the one that waits still shows its old red of 100 in
        // this frame and reaches 60 in the next.
        first.Show(3, 2, 40);
        second.Show(3, 2, 60);
        cache.BeginFrame();
        AssertShows(cache.Get(first), 3, 2, 40);
        AssertShows(cache.Get(second), 3, 2, 100);
        cache.BeginFrame();
        AssertShows(cache.Get(second), 3, 2, 60);
        AssertShows(cache.Get(first), 3, 2, 40);
    }

    /// <summary>
    /// Both sizes must exceed SplitUploadBytes at three bytes a pixel: 640 × 480 gives 921,600
    /// bytes and 333 × 277 gives 276,723. The second has an odd number of rows, so it cannot be cut
    /// into two equal halves of whole rows.
    /// </summary>
    [WindowTheory]
    [InlineData(640, 480)]
    [InlineData(333, 277)]
    public void ALargeLivePictureGoesInOverTwoFramesAndTheLastOneIsShownUntilItIsWhole(int w, int h)
    {
        Assert.True(w * h * 3 > TextureCache.SplitUploadBytes, "the test needs a picture uploaded in halves");
        using var cache = new TextureCache(new MemoryDebugLog());
        var (camera, other) = (new Pictures(), new Pictures());
        camera.Show(w, h, 200);
        cache.BeginFrame();
        // The very first picture appears whole in its own frame, as there is no earlier one to
        // show in the meantime.
        AssertShows(cache.Get(camera), w, h, 200);

        camera.Show(w, h, 40);
        other.Show(3, 2, 90);
        cache.BeginFrame();
        // Only half of the red 40 picture is in, so red 200 stays on show. That half also uses up
        // the frame's upload, which leaves the other source with null.
        AssertShows(cache.Get(camera), w, h, 200);
        Assert.Null(cache.Get(other));

        // A newer picture made meanwhile waits: the half in has to be finished first.
        camera.Show(w, h, 120);
        cache.BeginFrame();
        // The finished picture is red 40 although the source already holds 120. Mixing halves of
        // two versions would fail the pixel check.
        AssertShows(cache.Get(camera), w, h, 40);
        cache.BeginFrame();
        // The small source is asked first here and takes this frame's upload, so the camera's red
        // 120 starts one frame later and needs two more frames to appear.
        AssertShows(cache.Get(other), 3, 2, 90);
        AssertShows(cache.Get(camera), w, h, 40);
        cache.BeginFrame();
        AssertShows(cache.Get(camera), w, h, 40);
        cache.BeginFrame();
        AssertShows(cache.Get(camera), w, h, 120);
    }

    [WindowFact]
    public void AFrameDoesNotWaitForPicturesButShowsThemAFewFramesLaterAFewAtATime()
    {
        // With Patient off, Get returns null for a picture that is not ready instead of holding up
        // the frame, so the first pass over the tiles yields nothing.
        using var cache = new TextureCache(new MemoryDebugLog()) { Patient = false };
        var tiles = Tiles(12);
        cache.BeginFrame();
        Assert.All(tiles, t => Assert.Null(cache.Get(t, Drawn)));

        var shown = 0;
        var started = System.Diagnostics.Stopwatch.StartNew();
        // The time limit turns a picture that never arrives into a failed count below rather than
        // an endless loop.
        while (shown < tiles.Length && started.Elapsed < TimeSpan.FromSeconds(20))
        {
            cache.BeginFrame();
            var before = cache.SpriteBytes;
            // Count visits the whole array, so each tile is asked for again in each frame,
            // including those already shown.
            shown = tiles.Count(t => cache.Get(t, Drawn) != null);

            // The share of a frame, passed by at most the one picture that reached it.
            Assert.InRange(cache.SpriteBytes - before, 0, TextureCache.UploadBudget + TileBytes);
            Thread.Sleep(5);
        }

        Assert.Equal(tiles.Length, shown);
    }

    [WindowFact]
    public void PicturesOfClosedScreensAreReleasedPastTheirBudgetTheLongestUnseenFirst()
    {
        using var cache = new TextureCache(new MemoryDebugLog());
        var tiles = Tiles(40);

        // One a frame, the first ones longest ago.
        var textures = tiles.Select(t =>
        {
            // One BeginFrame per tile gives each a different last-seen frame. ToArray matters:
            // Select is lazy, and without it no tile would be loaded before the budget check. Get
            // must return a texture at once here, since a null would throw at Value.
            cache.BeginFrame();
            return cache.Get(t, Drawn)!.Value;
        }).ToArray();
        Assert.True(cache.SpriteBytes > TextureCache.ClosedBudget, "the test needs more pictures than the budget holds");

        // The screen now shown draws the first two again.
        cache.BeginFrame();
        // An unchanged texture id shows that the picture was kept and not loaded again. Drawing
        // tiles 0 and 1 now makes tile 2 the longest unseen.
        Assert.Equal(textures[0].Id, cache.Get(tiles[0], Drawn)!.Value.Id);
        Assert.Equal(textures[1].Id, cache.Get(tiles[1], Drawn)!.Value.Id);
        cache.BeginFrame();
        cache.ReleaseUnseen(TextureCache.ClosedBudget);

        // The bound allows two tiles above the budget for the pair drawn in the latest frame,
        // which must survive whatever the budget says.
        Assert.InRange(cache.SpriteBytes, 0, TextureCache.ClosedBudget + (2 * TileBytes));
        Assert.Equal(textures[0].Id, cache.Get(tiles[0], Drawn)!.Value.Id);
        Assert.Equal(textures[1].Id, cache.Get(tiles[1], Drawn)!.Value.Id);
        Assert.Equal(textures[^1].Id, cache.Get(tiles[^1], Drawn)!.Value.Id);

        // Released (the longest unseen), a picture is decoded again when it is shown again.
        var before = cache.SpriteBytes;
        var again = cache.Get(tiles[2], Drawn);
        // TileBytes is 320 × 320 × 4 × 4 / 3, or 546,133 after integer division. The comparison is
        // exact, so the cache has to count a mip chain with the same rounding.
        Assert.Equal(before + TileBytes, cache.SpriteBytes);
        Assert.NotNull(again);
        Assert.Equal((320, 320), (again.Value.Width, again.Value.Height));
    }

    /// <summary>The size the ritual tiles are drawn at here: under half their own, so each has a mip chain.</summary>
    private static readonly System.Numerics.Vector2 Drawn = new(140, 140);

    /// <summary>A 320 × 320 tile with its mip chain.</summary>
    private const long TileBytes = 320 * 320 * 4 * 4 / 3;

    /// <summary>The shipped ritual tiles, <paramref name="count"/> of them.</summary>
    private static Sprite[] Tiles(int count) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(FileResources.DefaultRoot, "Ритуалы"), "маленькая.png", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).Take(count).Select(f => new Sprite(f, f, 320, 320)),
    ];

    /// <summary>
    /// Reads the texture back into an image and compares each pixel's colour exactly, so swapped
    /// rows, a missing half or a stale version all fail. Alpha is not compared. The image is
    /// unmanaged memory, hence the release in the finally block.
    /// </summary>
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

        /// <summary>
        /// The casts wrap past 255, so a wide picture stays in range: red 200 at x = 56 gives 0.
        /// For red 200, the pixel at (1, 1) is (201, 30, 18).
        /// </summary>
        public static (byte R, byte G, byte B) Pixel(int x, int y, byte red) => ((byte)(red + x), (byte)(30 * y), (byte)(7 * x + 11 * y));

        /// <summary>
        /// Fills a new array row by row, three bytes a pixel without padding, then raises the
        /// version so that the next ReadPixels sees a change.
        /// </summary>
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

        /// <summary>
        /// Copies the pixels only if the caller's known version differs from the current one, and
        /// returns the version to pass next time. When they match, the buffer is left as it was.
        /// </summary>
        public int ReadPixels(ref byte[] rgb, int known)
        {
            if (version != known)
            {
                // The buffer grows but never shrinks, so after a smaller picture its tail still
                // holds old bytes. Width × Height × 3 gives the part that counts.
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
