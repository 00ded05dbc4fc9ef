using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Scenes;

/// <summary>The order the overlay's builders run in is only the drawing order, which the builder list keeps.</summary>
public sealed class BuilderOrderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-order-").FullName;

    /// <summary>A play through the screens: the shop, help and category messages, a ritual tile, Esc through them, a spin and its prize, the options.</summary>
    private static readonly string[] Play =
    [
        "dump {0}",
        "click OpenShop",
        "dump {1}",
        "key Escape",
        "click OpenRituals",
        "click OpenMessage(9)",
        "dump {2}",
        "key Escape",
        "click OpenNormalRitual",
        "dump {3}",
        "key Escape",
        "click OpenLightRitual",
        "click Light2",
        "dump {4}",
        "key Escape",
        "key Escape",
        "key Escape",
        "click OpenRuletka",
        "click buyProkrutka",
        "wait 10",
        "dump {5}",
        "key Escape",
        "key Escape",
        "click OpenOptions",
        "click ResetGyroRotation",
        "dump {6}",
        "key Escape",
        "key Escape",
        "dump {7}",
    ];

    [Fact]
    public void A_scene_built_with_its_builders_in_reverse_order_is_the_same_scene_through_a_play()
    {
        var inOrder = new GameFixture().Start().RunDumping(Sub("in-order"), Play);
        var reversed = new GameFixture(buildMain: MainScene.BuildInReverse).Start().RunDumping(Sub("reversed"), Play);

        Assert.Equal(Play.Count(l => l.StartsWith("dump", StringComparison.Ordinal)), inOrder.Count);
        Assert.Equal(inOrder.Select(d => d.GetRawText()), reversed.Select(d => d.GetRawText()));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Sub(string name) => Directory.CreateDirectory(Path.Combine(folder, name)).FullName;
}
