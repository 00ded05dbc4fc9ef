using Wraithwatch.Engine;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>
/// Each screen's steady frames in the real window, drawing included (the text renderer, the
/// textures, the covering screen), allocate no managed memory.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class SteadyWindowFrameTests(GameWindow game) : IClassFixture<GameWindow>
{
    public static TheoryData<string, string[]> Screens => new()
    {
        { "radar", [] },
        { "radar, thermal", ["click OpenOptions", "click Previous", "key Escape"] },
        { "radar, negative", ["click OpenOptions", "click Next", "key Escape"] },
        { "options", ["click OpenOptions"] },
        { "shop", ["click OpenShop"] },
        { "spirit box, on", ["click OpenGMSpBox", "click ScreenOn"] },
        { "rituals", ["click OpenRituals"] },
        { "safe rituals, scrolled", ["click OpenRituals", "click OpenLightRitual", "drag Grid 0 600"] },
        { "roulette", ["click OpenRuletka"] },
        { "encounter journal", ["click OpenJournal"] },
        { "EVP recorder", ["click OpenGMSpBox", "click OpenRecorder"] },
    };

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public async Task A_steady_frame_of_the_screen_drawn_allocates_nothing(string screen, string[] open)
    {
        var world = game.World;

        // A first launch: the language picker and the hint come first.
        game.Run("click? SelectEng", "click? CloseMessage");
        game.Run(open);
        game.AllocatedOver(90);
        await Single<DetectionDisplay>(world).ReadoutsMade;
        await Single<GMPBOX>(world).FrequencyTextsMade;

        // Twice: the first count may hold what the process does once (a type's first use).
        game.AllocatedOver(45);
        var allocated = game.AllocatedOver(45);

        // Back to night vision, and to the radar, for the next case.
        var back = screen.EndsWith("thermal", StringComparison.Ordinal) ? "Next" : screen.EndsWith("negative", StringComparison.Ordinal) ? "Previous" : null;
        if (back != null)
        {
            game.Run("click OpenOptions", "click " + back, "key Escape");
        }

        for (var i = 0; i < 3; i++)
        {
            game.Run("key Escape");
        }

        game.Run("click? Cancel");

        Assert.True(allocated == 0, $"{screen}: {allocated} bytes allocated over 45 steady frames");
    }

    private static T Single<T>(World world)
        where T : Component
    {
        T? found = null;
        world.ForEachLoadedComponent(c => found ??= c as T);
        return found!;
    }
}
