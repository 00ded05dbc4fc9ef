using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>A returning player's game: the first launch's language picker, which covers every control, stays hidden.</summary>
public static class LanguagePicked
{
    public static GameFixture AfterLanguagePicked(this GameFixture game)
    {
        game.Prefs.SetInt(PrefKeys.FirstLaunch, 1);
        return game;
    }
}
