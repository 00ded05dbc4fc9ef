namespace Wraithwatch.Game.Scenes;

/// <summary>
/// Which text of the text tables a label shows: a line of the language file (<see cref="Line"/>),
/// a row of the built-in global table (<see cref="Global"/>), or none (the default).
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

    /// <summary>Line <paramref name="number"/> of the current language's file.</summary>
    public static TextRow Line(int number) => new(number, -1);

    /// <summary>Row <paramref name="number"/> of the global text table in the current language.</summary>
    public static TextRow Global(int number) => new(-1, number);

    /// <summary>No text of the tables: the label keeps what it is given.</summary>
    public static TextRow None => new(-1, -1);
}
