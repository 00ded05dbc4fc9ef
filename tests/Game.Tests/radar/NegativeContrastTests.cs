/*
 * Spawns an apparition, switches the vision filter through the selector and compares the sprite's
 * tint after each switch. The tint must be white at first, dark in the negative, and white again
 * in another filter.
 */
using Wraithwatch.Engine;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The pale apparition stays visible in the negative filter: it is drawn dark there, and as it is elsewhere.</summary>
public sealed class NegativeContrastTests
{
    [Fact]
    public void The_apparition_is_dark_in_the_negative_and_pale_in_the_other_filters()
    {
        var game = new GameFixture().Start();
        var ghost = game.Radar.Screamer.GetComponent<SpriteQuad>()!;
        game.Radar.Angle = 0f;
        game.Radar.timespawn = 0.1f;
        game.Wait(0.5);
        Assert.True(game.Radar.Screamer.ActiveSelf);
        Assert.Equal(Color.White, ghost.Color);

        // Setting num alone is not enough: setVision applies it, and the next frame updates the
        // tint.
        game.Selector.num = 0;
        game.Selector.setVision();
        game.Frames(1);
        Assert.True(game.Selector.negative.ActiveInHierarchy);
        Assert.Equal(NegativeContrast.Dark, ghost.Color);
        Assert.True(Luma(ghost.Color) < 0.3f, "the apparition is still pale over the light negative");

        game.Selector.num = 2;
        game.Selector.setVision();
        game.Frames(1);
        Assert.Equal(Color.White, ghost.Color);
    }

    /// <summary>
    /// Perceived brightness from weights that add up to 1, so white gives 1 and the 0.3 limit is
    /// 30% of it.
    /// </summary>
    private static float Luma(Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);
}
