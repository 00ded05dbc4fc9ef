/*
 * Checks how the game window gets its size: the shrinking arithmetic is tested directly through
 * WindowFit.Clamp, and the rest by running the game with a short script and measuring its
 * screenshots. Each window test runs ScriptedGame, checks the exit code first so that a failed run
 * reports its output, then loads the named shot. The regex at the end turns the game's own message
 * into the numbers that the oversized-window test compares with the picture.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wraithwatch.Desktop.Tests.Habits;

/// <summary>A window asked for larger than the screen opens shrunk to fit it, keeping its shape; a wide window centres the portrait game.</summary>
[Collection(GameWindowCollection.Name)]
public sealed partial class WindowSizeTests : IDisposable
{
    private readonly ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The height limit lies below the full screen height: on a 1024-high screen 3000x3000 becomes
    /// 962x962, and 1080x1920 becomes 541x962 because 1080 * 962 / 1920 is about 541. Width may
    /// fill the screen, so 4000x1000 on 1920x1080 becomes 1920x480. A screen size of 0x0 leaves the
    /// request as it is.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(1280, 720, 1280, 1024, 1280, 720)]
    [InlineData(1080, 1920, 1280, 1024, 541, 962)]
    [InlineData(4000, 1000, 1920, 1080, 1920, 480)]
    [InlineData(3000, 3000, 1280, 1024, 962, 962)]
    [InlineData(800, 600, 0, 0, 800, 600)]
    public void A_size_larger_than_the_screen_shrinks_to_fit_keeping_its_shape(int width, int height, int screenWidth, int screenHeight, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), WindowFit.Clamp(width, height, screenWidth, screenHeight));
    }

    [WindowFact]
    public void The_window_opens_no_larger_than_the_screen()
    {
        // The requested size must exceed the screen, or there is no shrink message to match.
        var (code, output) = game.Run("""
            click? SelectEng
            screenshot {dir}/huge.png
            """, "--window", "4000x3000", "--verbose");
        Assert.True(code == 0, $"the game ended with {code}: {output}");
        var said = Fitted().Match(output);
        Assert.True(said.Success, $"the game did not say the window was made smaller:\n{output}");
        int Number(int group) => int.Parse(said.Groups[group].Value, CultureInfo.InvariantCulture);
        var (screenWidth, screenHeight, width, height) = (Number(1), Number(2), Number(3), Number(4));

        var shot = game.Shot("huge");
        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.True(width <= screenWidth && height <= screenHeight, $"{width}x{height} does not fit {screenWidth}x{screenHeight}");
        // Both ratios are rounded to two decimals, which absorbs the rounding of the sides to
        // whole pixels.
        Assert.Equal(4000.0 / 3000.0, width / (double)height, 2);
    }

    [WindowFact]
    public void A_landscape_window_centres_the_game_over_a_dark_green_backdrop()
    {
        var (code, output) = game.Run("""
            click? SelectEng
            screenshot {dir}/wide.png
            """, "--window", "1280x720");
        Assert.True(code == 0, $"the game ended with {code}: {output}");
        var shot = game.Shot("wide");
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        // The game is 405 pixels wide in the middle; the margins are dark, green-tinted, never flat black.
        var margin = shot.Mean(20, 20, 300, 680);
        Assert.True(margin.G > margin.R && margin.G > margin.B, $"the margin is not green-tinted ({margin})");
        Assert.True(Camera.Picture.Luma(margin) is > 0.01 and < 0.15, $"the margin is not dark ({Camera.Picture.Luma(margin):F3})");
        Assert.True(Camera.Picture.Luma(shot.Mean(560, 300, 160, 100)) > Camera.Picture.Luma(margin), "the game in the middle is no brighter than the margin");
    }

    [WindowFact]
    public void F11_fills_the_screen_with_the_portrait_game_in_the_middle_and_F11_again_goes_back()
    {
        var (code, output) = game.Run("""
            click? SelectEng
            key F11
            wait 0.3
            screenshot {dir}/full.png
            key F11
            wait 0.3
            screenshot {dir}/back.png
            """);
        Assert.True(code == 0, $"the game ended with {code}: {output}");
        var full = game.Shot("full");
        Assert.True(full.Width > 540 && full.Height > 960 && full.Width > full.Height, $"full screen is {full.Width}x{full.Height}");
        // In any picture wider than high, a 9:16 game at full height leaves over a fifth of the
        // width on each side, so the leftmost tenth is pure margin.
        var margin = full.Mean(0, 0, full.Width / 10, full.Height);
        Assert.True(margin.G > margin.R && Camera.Picture.Luma(margin) < 0.15, $"the margin is not the dark backdrop ({margin})");
        var back = game.Shot("back");
        Assert.Equal((540, 960), (back.Width, back.Height));
    }

    /// <summary>
    /// Groups 1 and 2 are the screen's size, 3 and 4 the opened window's; the wording must match
    /// the game's message.
    /// </summary>
    [GeneratedRegex(@"larger than the screen \((\d+)x(\d+)\); it opens at (\d+)x(\d+)")]
    private static partial Regex Fitted();
}
