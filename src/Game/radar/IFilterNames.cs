namespace Wraithwatch.Game.Radar;

/// <summary>Where the vision-filter selector finds the names of its filters in the current language.</summary>
public interface IFilterNames
{
    /// <summary>The name of filter <paramref name="id"/> (0 Negative, 1 Thermal, 2 Night vision).</summary>
    string GetNowFilterText(int id);
}
