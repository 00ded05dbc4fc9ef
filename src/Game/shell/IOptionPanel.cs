namespace Wraithwatch.Game.Shell;

/// <summary>
/// The option panel's initialiser and vision-filter selector as the screen controller uses it:
/// initialised once before the first frame and on request.
/// </summary>
public interface IOptionPanel
{
    void Initialized();
}
