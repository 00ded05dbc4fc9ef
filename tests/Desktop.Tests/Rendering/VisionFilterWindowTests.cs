using Wraithwatch.Desktop.Tests.Camera;
using Wraithwatch.Engine;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>
/// The three vision filters as the window shows them, through the host's whole drawing path:
/// the camera picture on the background canvas, the negative overlay's blending, the thermal
/// effect's post-processing passes and the night-vision tint. The overlay canvas is hidden so
/// the pictures compare the camera's image alone.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class VisionFilterWindowTests(GameWindow game) : IClassFixture<GameWindow>
{
    private const int Block = 15;

    [WindowFact]
    public void Each_filter_changes_the_camera_picture_as_a_player_expects()
    {
        var world = game.World;
        world.Find("Canvas")!.SetActive(false);
        var selector = Selector(world);

        // The room as filmed: no overlay, no effect, no tint.
        selector.termalvision.m_Enable = false;
        selector.negative.SetActive(false);
        selector.imgcam.Color = Color.White;
        var plain = Blocks(game.Shoot("/tmp/wraithwatch-filter-plain.png"));

        selector.num = 0;
        selector.setVision();
        var negative = Blocks(game.Shoot("/tmp/wraithwatch-filter-negative.png"));
        selector.num = 1;
        selector.setVision();
        var thermal = Blocks(game.Shoot("/tmp/wraithwatch-filter-thermal.png"));
        selector.num = 2;
        selector.setVision();
        var night = Blocks(game.Shoot("/tmp/wraithwatch-filter-night.png"));

        // The picture has light and dark parts to tell the filters by.
        var lumas = plain.Select(Picture.Luma).ToList();
        Assert.True(lumas.Max() - lumas.Min() > 0.3, $"the room is nearly flat ({lumas.Min():F2} to {lumas.Max():F2})");

        // Negative: every colour turned to its opposite.
        var inverted = plain.Zip(negative, (p, n) => (Math.Abs(n.R - (1 - p.R)) + Math.Abs(n.G - (1 - p.G)) + Math.Abs(n.B - (1 - p.B))) / 3).Average();
        Assert.True(inverted < 0.03, $"the negative is {inverted:F3} away from the inverted room");

        // Night vision: only the green, at 78 %.
        Assert.True(night.Max(c => Math.Max(c.R, c.B)) < 0.02, "night vision left red or blue in the picture");
        var green = plain.Zip(night, (p, n) => Math.Abs(n.G - (0.78 * p.G))).Average();
        Assert.True(green < 0.02, $"night vision's green is {green:F3} away from 78 % of the room's");

        // Thermal: a heat map, bright parts warm (red over blue), dark parts cold.
        var ranked = plain.Select((c, i) => (Luma: Picture.Luma(c), Heat: thermal[i])).OrderBy(b => b.Luma).ToList();
        var tenth = ranked.Count / 10;
        var hot = ranked.TakeLast(tenth).Select(b => b.Heat).ToList();
        var cold = ranked.Take(tenth).Select(b => b.Heat).ToList();
        Assert.True(hot.Average(c => c.R) > hot.Average(c => c.B) + 0.2, "bright parts of the room do not read hot");
        Assert.True(cold.Average(c => c.B) >= cold.Average(c => c.R), "dark parts of the room do not read cold");
        var changed = plain.Zip(thermal, (p, t) => Math.Abs(p.R - t.R) + Math.Abs(p.G - t.G) + Math.Abs(p.B - t.B)).Average();
        Assert.True(changed > 0.15, $"the thermal picture hardly differs from the room ({changed:F3})");

        Assert.DoesNotContain(game.LogLines, l => l.Contains("Shader", StringComparison.Ordinal));
    }

    private static OptionIni Selector(World world)
    {
        OptionIni? found = null;
        world.ForEachLoadedComponent(c => found ??= c as OptionIni);
        return found ?? throw new InvalidOperationException("the scene has no vision-filter selector");
    }

    private static List<(double R, double G, double B)> Blocks(Picture picture)
    {
        Assert.Equal((GameWindow.Width, GameWindow.Height), (picture.Width, picture.Height));
        var blocks = new List<(double R, double G, double B)>();
        for (var y = 0; y + Block <= picture.Height; y += Block)
        {
            for (var x = 0; x + Block <= picture.Width; x += Block)
            {
                blocks.Add(picture.Mean(x, y, Block, Block));
            }
        }

        return blocks;
    }
}
