using Wraithwatch.Engine;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The detector's look: phosphor green on near-black, red for danger. Sizes are canvas units of
/// the 1080 × 1920 canvas, chosen to stay readable when the window is half that size.
/// </summary>
public static class Theme
{
    public static readonly Color Phosphor = Color.Hex("#39FF88");
    public static readonly Color PhosphorCore = Color.Hex("#C8FFE0");
    public static readonly Color PhosphorDim = Color.Hex("#1E9E58");
    public static readonly Color Ink = Color.Hex("#040806");
    public static readonly Color Danger = Color.Hex("#FF3B3B");
    public static readonly Color Bone = Color.Hex("#EFE8D6");
    public static readonly Color Ash = Color.Hex("#9AA8A1");

    /// <summary>Behind a screen's panel: the radar no longer shows through.</summary>
    public static readonly Color Backdrop = Color.Hex("#020504");

    /// <summary>Behind a message: the screen below stays visible, dimmed.</summary>
    public static readonly Color Dimmer = Color.Hex("#000000B8");

    /// <summary>A panel's face: opaque, so nothing behind shows through the words on it.</summary>
    public static readonly Color PanelFill = Color.Hex("#06110C");
    public static readonly Color PanelEdge = Color.Hex("#39FF88D0");
    public static readonly Color ButtonFill = Color.Hex("#0B2619F0");
    public static readonly Color Glow = Color.Hex("#39FF8870");
    public static readonly Color DangerGlow = Color.Hex("#FF3B3B70");

    public const float TitleSize = 64f;
    public const float HeadingSize = 52f;
    public const float BodySize = 44f;
    public const float SmallSize = 38f;

    /// <summary>The smallest text size anywhere: best-fit shrinking stops here.</summary>
    public const float MinTextSize = 36f;

    public const float ButtonHeight = 140f;
    public const float IconSize = 120f;

    /// <summary>Room for an icon's caption under it: two lines, for a caption that breaks («СПИРИТ-» over «БОКС»).</summary>
    public const float IconCaptionHeight = 92f;
    public const float CloseSize = 130f;
    public const float Margin = 48f;
    public const float Corner = 28f;
    public const float Edge = 4f;

    /// <summary>Height of a screen's title bar.</summary>
    public const float TitleBarHeight = 200f;
}
