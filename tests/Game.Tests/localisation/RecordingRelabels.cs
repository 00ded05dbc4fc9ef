using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>Stands in for the ritual grid, the spirit box and the filter selector, noting every call in order.</summary>
internal sealed class RecordingRelabels : GMPBOX, IFilterRelabel
{
    public RecordingRelabels() => Grid = new RecordingGrid(Calls);

    public List<string> Calls { get; } = [];

    /// <summary>The ritual grid's stand-in, noting its relabels in <see cref="Calls"/>.</summary>
    public RecordingGrid Grid { get; }

    public override void setSlova(string path) => Calls.Add("setSlova " + path);

    public void setVision() => Calls.Add("setVision");
}
