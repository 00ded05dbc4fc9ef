using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>Stands in for the option panel as far as its music switch goes: initialising the panel initialises the switch.</summary>
public sealed class SwitchPanel(SliderButtonOn music) : IOptionPanel
{
    public ILanguageSource? Texts => null;

    public void Initialized() => music.Initialize();
}
