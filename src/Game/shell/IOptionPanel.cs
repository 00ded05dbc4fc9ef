namespace Wraithwatch.Game.Shell;

/// <summary>
/// The option panel's initialiser and vision-filter selector as the screen controller uses it:
/// initialised once before the first frame and on request, and the way to the text tables.
/// </summary>
public interface IOptionPanel
{
    /// <summary>The text tables the panel labels its filter from; null while none is wired.</summary>
    ILanguageSource? Texts { get; }

    void Initialized();
}
