using Wraithwatch.Game.Rituals;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>A ritual grid that is not in any scene and only notes each relabel it is asked for.</summary>
internal sealed class RecordingGrid(List<string> calls) : SpawnRituals
{
    public override void ChangeLanguage(string txt) => calls.Add("ChangeLanguage " + txt);
}
