namespace Wraithwatch.Game.Shell;

/// <summary>Where a screen lies: a full screen of its own, or a panel over the screens.</summary>
public enum ScreenLayer
{
    /// <summary>A full screen (the shop, the roulette, a category): the message's way to the shop leaves it.</summary>
    Screen,

    /// <summary>A panel over the screens (a message, a ritual's description): the way to the shop keeps it shown.</summary>
    Panel,
}
