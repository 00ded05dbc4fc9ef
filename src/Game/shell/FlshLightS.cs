using Wraithwatch.Engine;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// A flashlight placeholder: its two UI actions, like its creation and per-frame steps, do nothing.
/// The flashlight icon of the options screen is <see cref="Options.FlashLightOn"/>, not this.
/// </summary>
public sealed class FlshLightS : Component
{
    public void FlashOn()
    {
    }

    public void FlashOff()
    {
    }
}
