using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>The screen controller's way to the language, as the filter selector will give it: the text tables and nothing more.</summary>
internal sealed class TextsOnlyPanel(ILanguageSource texts) : IOptionPanel
{
    public ILanguageSource? Texts => texts;

    public void Initialized()
    {
    }
}
