/*
 * Turns what one run left behind into numbers looked up by name: the game's JSON file through
 * FromFrameStats, a reference program's printed text through FromProbe. Both fill a case-sensitive
 * dictionary, which the indexer reads.
 */
using System.Globalization;
using System.Text.Json;

namespace Wraithwatch.Bench.Compare;

/// <summary>The figures one run reported, by name (times in milliseconds, memory in kilobytes).</summary>
public sealed class RunResult(IReadOnlyDictionary<string, double> figures)
{
    /// <summary>
    /// A missing figure reads as NaN, which carries through ratios and is then dropped by
    /// Spread.Of, so one absent value does not stop the comparison.
    /// </summary>
    public double this[string name] => figures.TryGetValue(name, out var v) ? v : double.NaN;

    /// <summary>Reads the game's <c>--frame-stats</c> file.</summary>
    public static RunResult FromFrameStats(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.Number)
            {
                figures[p.Name] = p.Value.GetDouble();
            }
        }

        return new RunResult(figures);
    }

    /// <summary>Reads a reference program's <c>PROBE name key=value ...</c> line.</summary>
    public static RunResult FromProbe(string output)
    {
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("PROBE ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException("the reference program printed no PROBE line:\n" + output);
        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        // Skips the word PROBE and the name after it. For example, vmhwm=2048kB is stored as vmhwm
        // with 2048.
        foreach (var pair in line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(2))
        {
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            var value = pair[(eq + 1)..];
            if (value.EndsWith("kB", StringComparison.Ordinal))
            {
                value = value[..^2];
            }

            // Without an equals sign eq is -1 and value is the whole word; the eq > 0 test drops
            // it, as it drops a pair with no name.
            if (eq > 0 && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            {
                figures[pair[..eq]] = v;
            }
        }

        return new RunResult(figures);
    }
}
