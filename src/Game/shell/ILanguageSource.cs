namespace Wraithwatch.Game.Shell;

/// <summary>The current language id (0 Russian, 1 English, 2 Japanese), as the text tables own it.</summary>
public interface ILanguageSource
{
    int getIDLANGUAGE();
}
