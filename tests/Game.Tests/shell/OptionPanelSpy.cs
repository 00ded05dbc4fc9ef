using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>Stands in for the option panel and its text tables: counts initialisations, reports a language.</summary>
public sealed class OptionPanelSpy(int language) : IOptionPanel, ILanguageSource
{
    public int Initializations { get; private set; }

    public int Language { get; set; } = language;

    public void Initialized() => Initializations++;

    public int getIDLANGUAGE() => Language;
}
