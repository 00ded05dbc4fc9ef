using System.Globalization;
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// Makes the scene's user-interface pieces in the game's look: panels, pictures, labels, buttons,
/// sliders, input fields and titled screens. Controls and field objects it makes are named after
/// their action or field; a name made again gets "#2", "#3", ... in scene order once the scene is
/// built. A label made with a <see cref="TextRow"/> is recorded in
/// <see cref="Texts"/>, whose labels the text tables fill.
/// </summary>
public sealed class UiKit(IResources resources, TextBindings texts)
{
    private readonly Dictionary<string, int> made = new(StringComparer.Ordinal);
    private List<GameObject>? unnumbered = [];

    /// <summary>The labels that show texts of the text tables, as they were made.</summary>
    public TextBindings Texts => texts;

    public Sprite? Sprite(string path) => path.Length == 0 ? null : resources.LoadSprite(path);

    public AudioClip? Clip(string path) => resources.LoadClip(path);

    /// <summary>A plain rectangle; it blocks taps to what lies behind unless told otherwise.</summary>
    public Image Panel(GameObject parent, string name, Color color, float corner = 0, bool blocksTaps = true)
    {
        var go = new GameObject(name, parent, ui: true);
        return go.AddComponent(new Image { Color = color, CornerRadius = corner, RaycastTarget = blocksTaps });
    }

    /// <summary>A framed box: a lit edge around a dark face (the face is the first child).</summary>
    public Image Frame(GameObject parent, string name, Color? edge = null)
    {
        var outer = Panel(parent, name, edge ?? Theme.PanelEdge, Theme.Corner);
        Panel(outer.GameObject, "Face", Theme.PanelFill, Theme.Corner - Theme.Edge, blocksTaps: false).GameObject.Fill(Theme.Edge, Theme.Edge, Theme.Edge, Theme.Edge);
        return outer;
    }

    /// <summary>A picture from the resource tree; without the file, a plain rectangle of <paramref name="fallback"/>.</summary>
    public Image Picture(GameObject parent, string name, string sprite, Color? fallback = null, bool preserveAspect = true, bool blocksTaps = false)
    {
        var go = new GameObject(name, parent, ui: true);
        var picture = Sprite(sprite);
        return go.AddComponent(new Image
        {
            Sprite = picture,
            Color = picture != null ? Color.White : fallback ?? Color.Clear,
            PreserveAspect = preserveAspect,
            RaycastTarget = blocksTaps,
        });
    }

    /// <summary>A label; with <paramref name="bind"/> it shows that text of the text tables once they load.</summary>
    public Text Label(GameObject parent, string name, string text, float size = Theme.BodySize, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool glow = false, TextRow? bind = null)
    {
        var go = new GameObject(name, parent, ui: true);
        var label = go.AddComponent(new Text
        {
            Value = text,
            FontSize = size,
            Alignment = align,
            Color = color ?? Theme.PhosphorCore,
            Glow = glow ? Theme.Glow : Color.Clear,
            BestFit = true,
            MinFontSize = Theme.MinTextSize,
        });
        if (bind is { } row)
        {
            texts.Bind(label, row);
        }

        return label;
    }

    /// <summary>A label that a component field refers to, named as the field (repeats numbered).</summary>
    public Text FieldLabel(GameObject parent, string field, string text, float size = Theme.BodySize, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool glow = false, TextRow? bind = null) =>
        Named(Label(parent, field, text, size, align, color, glow, bind));

    /// <summary>
    /// A button with a caption, named after its action; <paramref name="onClick"/> may be null
    /// where the component that owns the action binds it at start. The caption is "Caption", or
    /// named as the field that refers to it when <paramref name="captionField"/> is given.
    /// </summary>
    public Button TextButton(GameObject parent, string action, string caption, Action? onClick, bool danger = false, TextRow? bind = null, string? captionField = null)
    {
        var face = Picture(parent, action, "art/button", Theme.ButtonFill, preserveAspect: false, blocksTaps: true);
        face.CornerRadius = Theme.Corner;
        if (danger)
        {
            face.Color = face.Sprite != null ? Color.Hex("#FFB0A8") : Color.Hex("#3A0A0DF0");
        }

        var color = danger ? Theme.Bone : Theme.PhosphorCore;
        var label = captionField == null
            ? Label(face.GameObject, "Caption", caption, Theme.BodySize, color: color, bind: bind)
            : FieldLabel(face.GameObject, captionField, caption, Theme.BodySize, color: color, bind: bind);
        label.GameObject.Fill(24, 8, 24, 8);
        return Bind(face.GameObject, onClick);
    }

    /// <summary>The caption label of a button made by <see cref="TextButton"/> or, with a caption, <see cref="IconButton"/>.</summary>
    public static Text CaptionOf(Button button) =>
        button.GameObject.Children.Select(c => c.GetComponent<Text>()).FirstOrDefault(t => t != null)
        ?? throw new InvalidOperationException($"{button.GameObject.Path} has no caption");

    /// <summary>A square icon control, named after its action, with an optional caption under the icon.</summary>
    public Button IconButton(GameObject parent, string action, string icon, string? caption, Action? onClick, string fallbackGlyph = "", TextRow? bind = null)
    {
        var go = new GameObject(action, parent, ui: true);
        go.AddComponent(new Image { Color = Color.Clear });
        var picture = Picture(go, "Icon", icon);
        if (caption == null)
        {
            picture.GameObject.Fill();
        }
        else
        {
            picture.GameObject.Top(0, Theme.IconSize, Theme.IconSize);
            Label(go, "Caption", caption, Theme.SmallSize, color: Theme.PhosphorCore, glow: true, bind: bind).GameObject.Band(Theme.IconSize + 4, Theme.IconCaptionHeight);
        }

        if (picture.Sprite == null && fallbackGlyph.Length > 0)
        {
            Label(picture.GameObject, "Glyph", fallbackGlyph, Theme.TitleSize, color: Theme.Phosphor, glow: true).GameObject.Fill();
        }

        return Bind(go, onClick);
    }

    /// <summary>A horizontal slider from 0 to 1 with a track, a fill and a knob.</summary>
    public Slider Slider(GameObject parent, string field)
    {
        var track = Picture(parent, field, "art/slider_track", Theme.ButtonFill, preserveAspect: false, blocksTaps: true);
        var fill = Panel(track.GameObject, "Fill", Theme.Glow, 8, blocksTaps: false);
        fill.GameObject.RectTransform.SizeDelta = Vector2.Zero;
        var handle = new GameObject("Handle", track.GameObject, ui: true);
        var knob = Picture(handle, "Knob", "art/slider_knob", Theme.Phosphor);
        knob.GameObject.Center(96, 96);
        var slider = track.GameObject.AddComponent(new Slider
        {
            FillRect = fill.GameObject.RectTransform,
            HandleRect = handle.RectTransform,
        });
        handle.RectTransform.SizeDelta = new Vector2(0, 0);
        slider.SetValueWithoutNotify(1f);
        return Named(slider);
    }

    /// <summary>A one-line text entry with a placeholder, named as its field.</summary>
    public InputField Field(GameObject parent, string field, string placeholder)
    {
        var frame = Frame(parent, field);
        var text = Label(frame.GameObject, "Text", "", Theme.BodySize, TextAnchor.MiddleLeft, Theme.PhosphorCore);
        text.GameObject.Fill(24, 0, 24, 0);
        var hint = Label(frame.GameObject, "Placeholder", placeholder, Theme.SmallSize, TextAnchor.MiddleLeft, Theme.Ash);
        hint.GameObject.Fill(24, 0, 24, 0);
        return Named(frame.GameObject.AddComponent(new InputField { TextComponent = text, Placeholder = hint, CharacterLimit = 12 }));
    }

    /// <summary>
    /// A full-screen screen, hidden: a dark backdrop that hides and blocks the radar, with the
    /// framed panel picture as child 0 when <paramref name="framed"/> (screens whose children
    /// are counted by position go without). Content goes in as children; <see cref="TitleBar"/> comes last.
    /// </summary>
    public GameObject Screen(GameObject parent, string field, bool framed = true)
    {
        var screen = Panel(parent, field, Theme.Backdrop).GameObject.Fill();
        if (framed)
        {
            Picture(screen, "Frame", "art/panel", Theme.PanelFill, preserveAspect: false).GameObject.Fill();
        }

        screen.SetActive(false);
        return screen;
    }

    /// <summary>A round control with a glyph ("?"), named after its action.</summary>
    public Button RoundButton(GameObject parent, string action, string glyph, Action onClick)
    {
        var ring = Panel(parent, action, Theme.PanelEdge, Theme.CloseSize / 2);
        Panel(ring.GameObject, "Face", Theme.ButtonFill, (Theme.CloseSize / 2) - Theme.Edge, blocksTaps: false).GameObject.Fill(Theme.Edge, Theme.Edge, Theme.Edge, Theme.Edge);
        Label(ring.GameObject, "Glyph", glyph, Theme.TitleSize, color: Theme.Phosphor, glow: true).GameObject.Fill();
        return Bind(ring.GameObject, onClick);
    }

    /// <summary>A screen's help control: a "?" in the top-left corner that opens message <paramref name="message"/>.</summary>
    public Button HelpButton(GameObject screen, int message, Action<int> openMessage)
    {
        var action = "OpenMessage(" + message.ToString(CultureInfo.InvariantCulture) + ")";
        var button = RoundButton(screen, action, "?", () => openMessage(message));
        button.GameObject.Anchor(0, 1, Theme.CloseSize, Theme.CloseSize, 75, -105);
        return button;
    }

    /// <summary>
    /// The screen's title (shown from <paramref name="bind"/> once the texts load) and its close
    /// control in the top-right corner; returns the title's label, null without a title.
    /// </summary>
    public Text? TitleBar(GameObject screen, string? title, string closeAction, Action onClose, TextRow? bind = null)
    {
        var bar = new GameObject("TitleBar", screen, ui: true).Band(70, Theme.TitleBarHeight);
        var label = title == null ? null : Label(bar, "Title", title, Theme.TitleSize, color: Theme.Phosphor, glow: true, bind: bind);
        label?.GameObject.Fill(230, 20, 230, 20);
        CloseButton(bar, closeAction, onClose).GameObject.Anchor(1, 0.5f, Theme.CloseSize, Theme.CloseSize, -75);
        return label;
    }

    /// <summary>A close control (a cross).</summary>
    public Button CloseButton(GameObject parent, string action, Action onClose) =>
        IconButton(parent, action, "art/icon_close", null, onClose, "×");

    /// <summary>Puts a skull and an amount side by side, centred, into <paramref name="row"/>; returns the amount's label.</summary>
    public Text Amount(GameObject row, string amountField, string amount, float size = Theme.HeadingSize)
    {
        var icon = size * 1.6f;
        Picture(row, "Skull", "art/skull", Theme.Bone).GameObject.CenterAt(0.5f, 0.5f, icon, icon, -icon);
        var label = FieldLabel(row, amountField, amount, size, TextAnchor.MiddleLeft, Theme.Bone, glow: true);
        label.GameObject.Anchor(0.5f, 0.5f, 400, icon, 200 - (icon * 0.4f));
        return label;
    }

    /// <summary>
    /// Marks an object whose name repeats by rule ("monetTxt", "CloseGlobalMessage"): once the
    /// scene is built (<see cref="NumberRepeatedNames"/>) the first in scene order keeps the name
    /// and the next get "#2", "#3", ...; one made after that is numbered at once.
    /// </summary>
    public T Named<T>(T component)
        where T : Component
    {
        if (unnumbered != null)
        {
            unnumbered.Add(component.GameObject);
        }
        else
        {
            Number(component.GameObject);
        }

        return component;
    }

    /// <summary>
    /// Numbers the repeated names in depth-first order under the scene's <paramref name="roots"/>,
    /// so that a name does not depend on which builder ran first; objects outside them follow in
    /// the order made.
    /// </summary>
    public void NumberRepeatedNames(IEnumerable<GameObject> roots)
    {
        var marked = unnumbered ?? throw new InvalidOperationException("the names are already numbered");
        unnumbered = null;
        var pending = new HashSet<GameObject>(marked);
        foreach (var root in roots)
        {
            Visit(root);
        }

        foreach (var go in marked.Where(pending.Contains))
        {
            Number(go);
        }

        void Visit(GameObject go)
        {
            if (pending.Remove(go))
            {
                Number(go);
            }

            foreach (var child in go.Children)
            {
                Visit(child);
            }
        }
    }

    private void Number(GameObject go)
    {
        var count = made.GetValueOrDefault(go.Name) + 1;
        made[go.Name] = count;
        if (count > 1)
        {
            go.Name += "#" + count.ToString(CultureInfo.InvariantCulture);
        }
    }

    private Button Bind(GameObject go, Action? onClick)
    {
        var button = go.AddComponent(new Button());
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }

        return Named(button);
    }
}
