using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The apparition turns dark while the negative filter is on, so it stays visible over the light picture.</summary>
    private static void BuildNegativeContrast(Wiring w) =>
        w.Radar.Screamer.AddComponent(new NegativeContrast { Negative = w.Picture.Negative });
}
