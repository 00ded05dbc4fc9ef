using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Scenes;

/// <summary>Every test of <see cref="MainSceneTests"/> on a scene whose overlay builders ran last to first.</summary>
public sealed class ReverseBuiltSceneTests : MainSceneTests
{
    protected override GameFixture NewGame() => new GameFixture(buildMain: MainScene.BuildInReverse).Start();
}
