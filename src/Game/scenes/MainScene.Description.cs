using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The description panel of a ritual. The screen controller fills it by position: child 0 the
/// name, child 1 the picture, and the text at path 2, 0, 0, 0 inside the scrolling area.
/// </summary>
public static partial class MainScene
{
    /// <summary>Room under a description's last line when it is scrolled to its end, in canvas units.</summary>
    public const float DescriptionBottomMargin = 40f;

    private static GameObject BuildDescription(Wiring w)
    {
        var (kit, options) = (w.Kit, w.Options);
        // The panel picture is the panel itself: its children are counted by position. It always
        // lies over a category screen; its face and the text's own area are opaque, so neither
        // the category's title nor the tiles behind show through the ritual's words.
        var panel = kit.Picture(w.Overlay, "DescriptionMonsters", "art/panel", Theme.PanelFill, preserveAspect: false, blocksTaps: true).GameObject.Fill();
        panel.SetActive(false);

        kit.Label(panel, "Name", "", Theme.TitleSize, color: Theme.Phosphor, glow: true).GameObject.Band(90, 160, 230);
        // White, so that the picture the panel is given shows as painted.
        kit.Picture(panel, "Picture", "", Color.White).GameObject.Top(280, 900, 640);

        var scroll = kit.Panel(panel, "Scroll", Color.Hex("#020604"), Theme.Corner).GameObject.Top(960, 920, 860);
        var viewport = new GameObject("Viewport", scroll, ui: true).Fill(30, 30, 30, 30);
        viewport.AddComponent(new RectMask2D());
        var content = new GameObject("Content", viewport, ui: true);
        var rt = content.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = Vector2.Zero;
        var text = kit.Label(content, "Text", "", Theme.BodySize, TextAnchor.UpperLeft);
        text.BestFit = false;
        text.GameObject.Fill();

        // The content is as tall as the text laid out (each ritual's, each language's), so the
        // scroll ends at the last line.
        content.AddComponent(new TextHeightFitter { Text = text, BottomMargin = DescriptionBottomMargin });
        scroll.AddComponent(new ScrollRect { Content = rt, Viewport = viewport.RectTransform });

        kit.TitleBar(panel, null, "CloseDescriptionMonsters", options.CloseDescriptionMonsters);
        kit.Label(panel, "Caption", "", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.PhosphorDim, bind: LanguageLine.DescriptionCaption).GameObject.Top(918, 900, 42);
        return options.DescriptionMonsters = panel;
    }
}
