using Raylib_cs;

namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>The thermal effect's three shaders, compiled by the real GL driver and drawn in a window.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class ThermalMaterialTests(ThermalRig rig) : IClassFixture<ThermalRig>
{
    private const int W = ThermalRig.Width;
    private const int H = ThermalRig.Height;

    [WindowTheory]
    [InlineData("thermal.pass0.fs", new[] { "_Rnd", "_Dimensions", "_HotLight", "_BlurAmount", "_Resolution" })]
    [InlineData("thermal.pass1.fs", new[] { "_HotLight", "_BlurAmount" })]
    [InlineData("thermal.pass2.fs", new[] { "_Rnd" })]
    public void Each_pass_compiles_and_reads_the_parameters_the_effect_sets(string file, string[] uniforms)
    {
        // A uniform the compiler dropped as unused has no location, and setting it does nothing.
        var shader = file.EndsWith("pass0.fs", StringComparison.Ordinal) ? rig.Pass0 : file.EndsWith("pass1.fs", StringComparison.Ordinal) ? rig.Pass1 : rig.Pass2;
        foreach (var uniform in uniforms)
        {
            Assert.True(Raylib.GetShaderLocation(shader, uniform) >= 0, $"{file} does not use {uniform}");
        }
    }

    [WindowFact]
    public void The_room_comes_out_as_a_heat_map_with_bright_parts_warm_and_dark_parts_cold()
    {
        var shown = rig.Run(TestFrames.Room(2.0), 640, 480, new ThermalParameters(), "/tmp/wraithwatch-thermal-room.png");

        // Rank 15-pixel blocks of the input by brightness; compare the output over the
        // brightest and the darkest tenth.
        const int block = 15;
        var blocks = new List<(double InputLuma, (double R, double G, double B) Output)>();
        for (var y = 0; y + block <= H; y += block)
        {
            for (var x = 0; x + block <= W; x += block)
            {
                blocks.Add((Picture.Luma(rig.Input!.Mean(x, y, block, block)), shown.Mean(x, y, block, block)));
            }
        }

        var ranked = blocks.OrderBy(b => b.InputLuma).ToList();
        var tenth = ranked.Count / 10;
        var dark = ranked.Take(tenth).Select(b => b.Output).ToList();
        var bright = ranked.TakeLast(tenth).Select(b => b.Output).ToList();
        var brightRed = bright.Average(c => c.R);
        var brightBlue = bright.Average(c => c.B);
        var darkRed = dark.Average(c => c.R);
        var darkBlue = dark.Average(c => c.B);

        Assert.True(brightRed > brightBlue + 0.2, $"bright parts should read hot (red {brightRed:F2}, blue {brightBlue:F2})");
        Assert.True(darkBlue >= darkRed, $"dark parts should read cold (red {darkRed:F2}, blue {darkBlue:F2})");
        Assert.True(brightRed - brightBlue > darkRed - darkBlue + 0.3, "bright parts should be much warmer than dark ones");

        // Not one flat colour: the picture spans cold to hot.
        var lumas = blocks.Select(b => Picture.Luma(b.Output)).ToList();
        Assert.True(lumas.Max() - lumas.Min() > 0.5, $"the heat map is nearly flat ({lumas.Min():F2} to {lumas.Max():F2})");
    }

    [WindowFact]
    public void A_grey_ramp_runs_through_the_palette_from_black_to_white_without_edge_bleed()
    {
        var shown = rig.Run(TestFrames.HorizontalRamp(W, H), W, H, new ThermalParameters(), "/tmp/wraithwatch-thermal-ramp.png");

        const int bands = 9;
        var band = W / bands;
        var colours = Enumerable.Range(0, bands).Select(i => shown.Mean(i * band, 0, band, H)).ToList();

        // Brightness rises along the ramp: the palette has no step back (the hottest bands may
        // both be white, within a little noise).
        for (var i = 1; i < bands; i++)
        {
            Assert.True(Picture.Luma(colours[i]) > Picture.Luma(colours[i - 1]) - 0.02, $"band {i} is darker than band {i - 1}");
        }

        Assert.True(Picture.Luma(colours[bands / 2]) > Picture.Luma(colours[0]) + 0.15, "the cold half does not brighten");
        Assert.True(Picture.Luma(colours[^1]) > Picture.Luma(colours[bands / 2]) + 0.15, "the hot half does not brighten");

        // A blur that wrapped round at the edges would tint the cold edge with the hot one and
        // the other way round. Each edge must follow the ramp inwards.
        var coldEdge = Picture.Luma(shown.Mean(0, 0, 4, H));
        var coldInside = Picture.Luma(shown.Mean(12, 0, 4, H));
        var hotEdge = Picture.Luma(shown.Mean(W - 4, 0, 4, H));
        var hotInside = Picture.Luma(shown.Mean(W - 16, 0, 4, H));
        Assert.True(coldEdge < 0.05 && coldEdge <= coldInside, $"the cold edge reads {coldEdge:F3}, a little inside {coldInside:F3}");
        Assert.True(hotEdge >= hotInside - 0.01, $"the hot edge reads {hotEdge:F3}, a little inside {hotInside:F3}");

        // The white end is yellow to white, the middle already red rather than blue.
        var hottest = colours[^1];
        Assert.True(hottest.R > 0.9 && hottest.G > 0.7, $"the hot end reads {hottest}");
        Assert.Contains(colours.Skip(2).Take(5), c => c.R > c.B + 0.2);
        Assert.Contains(colours.Take(4), c => c.B > c.R && c.B > c.G);
    }

    [WindowFact]
    public void A_higher_hot_light_makes_more_of_the_room_read_hot()
    {
        var room = TestFrames.Room(3.0);
        var cool = rig.Run(room, 640, 480, new ThermalParameters(HotLight: 0.1f)).Mean(0, 0, W, H);
        var hot = rig.Run(room, 640, 480, new ThermalParameters(HotLight: 0.8f)).Mean(0, 0, W, H);

        Assert.True(hot.R > cool.R + 0.1, $"mean red {cool.R:F2} at 0.1, {hot.R:F2} at 0.8");
    }

    [WindowFact]
    public void More_blur_washes_out_fine_detail()
    {
        var board = TestFrames.Checkerboard(W, H, 3, 70, 190);
        var sharp = rig.Run(board, W, H, new ThermalParameters(BlurAmount: 0.1f, DimensionsX: 0.1f, DimensionsY: 0.1f)).Detail();
        var soft = rig.Run(board, W, H, new ThermalParameters(BlurAmount: 1f, DimensionsX: 1f, DimensionsY: 1f)).Detail();

        Assert.True(soft < sharp * 0.6, $"detail {sharp:F3} with little blur, {soft:F3} with full blur");
    }
}
