using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The filter names in the three languages, with a language that the test switches.</summary>
internal sealed class FilterNamesTable : IFilterNames
{
    private static readonly string[][] Names =
    [
        ["Негатив", "Тепловизор", "Ночная сьемка"],
        ["Negative", "Thermal camera", "Night vision"],
        ["負", "熱カメラ", "夜間視力"],
    ];

    public int Language { get; set; }

    public string GetNowFilterText(int id) => Names[Language is 0 or 1 ? Language : 2][id];
}
