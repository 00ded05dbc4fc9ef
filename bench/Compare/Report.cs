/*
 * Writes the comparison as a Markdown table to the given writer: Header has to come first because
 * it prints the column line, then Row once per figure, and Note after them, because its blank line
 * ends the table.
 */
using System.Globalization;

namespace Wraithwatch.Bench.Compare;

/// <summary>Prints the comparison as a table: figure, measured ratio with its range, goal, met or not.</summary>
public sealed class Report(TextWriter output)
{
    public void Header(int pairs, string game)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Wraithwatch against the reference programs, {pairs} alternated pairs per figure, {Environment.ProcessorCount} cores, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC"));
        output.WriteLine($"game: {game}");
        output.WriteLine("median of the pair-by-pair figures [smallest–largest]");
        output.WriteLine();
        output.WriteLine("| Figure | Game / reference | Goal | Met | Absolute |");
        output.WriteLine("|---|---|---|---|---|");
    }

    public void Row(string figure, Spread spread, string goal, double limit, string detail, string unit = "×", string format = "F2")
    {
        // An empty spread has a NaN median, so it shows a question mark rather than a false no.
        // The tiny allowance absorbs rounding: with limit 0, a median of 0 is met and 0.1 is not.
        var met = spread.Count == 0 ? "?" : spread.Median <= limit + 1e-9 ? "yes" : "no";
        var value = spread.Count == 0 ? "no run to measure" : spread.Format(format) + unit;
        output.WriteLine($"| {figure} | {value} | {goal} | {met} | {detail} |");
        output.Flush();
    }

    /// <summary>A line under the table.</summary>
    public void Note(string text)
    {
        output.WriteLine();
        output.WriteLine(text);
        output.Flush();
    }
}
