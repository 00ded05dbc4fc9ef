/*
 * Sums up repeated measurements: Of reduces the values to median, smallest, largest and count, and
 * Format prints them, or n/a when the count is 0.
 */
using System.Globalization;

namespace Wraithwatch.Bench.Compare;

/// <summary>A figure over several runs: its median and its smallest and largest value.</summary>
public readonly record struct Spread(double Median, double Min, double Max, int Count)
{
    public static Spread Of(IEnumerable<double> values)
    {
        // NaN and infinite values are dropped first, so Count can be lower than the number of
        // values given.
        var sorted = values.Where(double.IsFinite).Order().ToArray();
        if (sorted.Length == 0)
        {
            return new Spread(double.NaN, double.NaN, double.NaN, 0);
        }

        var mid = sorted.Length / 2;
        // An even count averages the two middle values: 1, 2, 4, 9 gives 3.
        var median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        return new Spread(median, sorted[0], sorted[^1], sorted.Length);
    }

    /// <summary>"1.23 [1.10–1.40]" with the given number format.</summary>
    public string Format(string format = "F2") => Count == 0
        ? "n/a"
        : string.Create(CultureInfo.InvariantCulture, $"{Median.ToString(format, CultureInfo.InvariantCulture)} [{Min.ToString(format, CultureInfo.InvariantCulture)}–{Max.ToString(format, CultureInfo.InvariantCulture)}]");
}
