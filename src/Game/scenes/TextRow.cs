using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// Which text of the text tables a label shows: a line of the language file
/// (<see cref="LanguageLine"/>), a row of the built-in global table (<see cref="GlobalRow"/>), or
/// none (the default). Either converts to a row, so a builder writes <c>bind: LanguageLine.ShopTitle</c>.
/// </summary>
public readonly record struct TextRow
{
    private TextRow(int line, int global)
    {
        LineNumber = line;
        GlobalNumber = global;
    }

    /// <summary>The language-file line, or -1.</summary>
    public int LineNumber { get; } = -1;

    /// <summary>The global row, or -1.</summary>
    public int GlobalNumber { get; } = -1;

    /// <summary>No text of the tables: the label keeps what it is given.</summary>
    public static TextRow None => new(-1, -1);

    public static implicit operator TextRow(LanguageLine line) => Line(line);

    public static implicit operator TextRow(GlobalRow row) => Global(row);

    /// <summary>The line of the current language's file.</summary>
    public static TextRow Line(LanguageLine line) => new((int)line, -1);

    /// <summary>The row of the global text table in the current language.</summary>
    public static TextRow Global(GlobalRow row) => new(-1, (int)row);
}
