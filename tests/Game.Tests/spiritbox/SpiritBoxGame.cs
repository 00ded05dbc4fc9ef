using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Game.Tests.SpiritBox;

/// <summary>The game brought up with the spirit box's screen open, and ways to read and drive the box.</summary>
internal static class SpiritBoxGame
{
    /// <summary>The dots as they can stand on the display while the box scans.</summary>
    public static readonly string[] Dots = ["", ". ", ". . ", ". . . "];

    /// <summary>A started game in <paramref name="language"/> with the spirit box's screen open and its first frame run.</summary>
    public static GameFixture Open(int language = ALLTEXT.English, float dt = 0.25f, string? resourceRoot = null)
    {
        var game = new GameFixture(dt: dt, resourceRoot: resourceRoot);
        game.Prefs.SetInt(PrefKeys.Language, language);
        game.Start();
        game.Tap("OpenGMSpBox");
        game.Frames(1);
        return game;
    }

    public static GMPBOX Box(this GameFixture game) => game.World.Find("SpiritBox", activeOnly: false)!.GetComponent<GMPBOX>()!;

    /// <summary>What the word display shows.</summary>
    public static string Display(this GameFixture game) => game.Box().GMPText.Value;

    /// <summary>Runs frames until a word is on show (at most 80 s of the box's time); returns the seconds it took.</summary>
    public static double WaitForWord(this GameFixture game)
    {
        var waited = 0.0;
        while (game.Box().idword < 0 && waited < 81)
        {
            game.Frames(1);
            waited += game.Dt;
        }

        Assert.True(game.Box().idword >= 0, "no word came within 80 s");
        return waited;
    }

    /// <summary>The shipped word list of a language, by the file's line rule.</summary>
    public static string[] ShippedWords(string list) =>
        TextLines.Split(File.ReadAllText(Path.Combine(FileResources.DefaultRoot, "Lenguage", list + ".txt")));
}
