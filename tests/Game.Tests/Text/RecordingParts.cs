using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>Stands in for the ritual grid, the spirit box and the filter selector, noting every call in order.</summary>
internal sealed class RecordingParts : IRitualRelabel, IWordListUser, IFilterRelabel
{
    public List<string> Calls { get; } = [];

    public void ChangeLanguage(string txt) => Calls.Add("ChangeLanguage " + txt);

    public void setSlova(string path) => Calls.Add("setSlova " + path);

    public void setVision() => Calls.Add("setVision");
}
