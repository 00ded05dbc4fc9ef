using System.Numerics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Services;

/// <summary>The few widgets the house adverts are drawn with, in the adverts' own colours.</summary>
internal static class AdUi
{
    /// <summary>How far best fit may shrink a label: to this share of its size.</summary>
    public const float SmallestFit = 0.6f;

    public static readonly Color Ink = Color.Hex("#050A08");
    public static readonly Color Glow = Color.Hex("#39FF88");
    public static readonly Color Dim = Color.Hex("#1E9E58");
    public static readonly Color Bone = Color.Hex("#EFE8D6");
    public static readonly Color Red = Color.Hex("#FF3B3B");
    public static readonly Color Badge = Color.Hex("#F2C230");

    public static Image Box(GameObject parent, string name, Color color, float corner = 0f, bool blocksTaps = true)
    {
        var go = new GameObject(name, parent, ui: true);
        return go.AddComponent(new Image { Color = color, CornerRadius = corner, RaycastTarget = blocksTaps });
    }

    /// <summary>
    /// A label that shrinks its text, down to <see cref="SmallestFit"/> of its size, to fit its box:
    /// the same advert reads longer in one language than in another.
    /// </summary>
    public static Text Label(GameObject parent, string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = new GameObject(name, parent, ui: true);
        return go.AddComponent(new Text
        {
            Value = text,
            FontSize = size,
            Color = color,
            Alignment = alignment,
            RaycastTarget = false,
            BestFit = true,
            MinFontSize = size * SmallestFit,
        });
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static Text Caption(Button button) => button.GameObject.Find("Caption")!.GetComponent<Text>()!;

    /// <summary>A button with a caption; <paramref name="tap"/> runs on a tap.</summary>
    public static Button Button(GameObject parent, string name, string caption, float size, Color fill, Color text, Action tap)
    {
        var box = Box(parent, name, fill, 24f);
        var button = box.GameObject.AddComponent(new Button());
        button.OnClick.AddListener(tap);
        Label(box.GameObject, "Caption", caption, size, text).RectTransform.Stretch();
        return button;
    }

    public static T At<T>(this T c, Vector2 anchor, float width, float height, float x = 0f, float y = 0f)
        where T : Component
    {
        c.RectTransform.Place(anchor, new Vector2(width, height), new Vector2(x, y));
        return c;
    }

    public static T Filling<T>(this T c, float left = 0, float bottom = 0, float right = 0, float top = 0)
        where T : Component
    {
        c.RectTransform.Stretch(left, bottom, right, top);
        return c;
    }
}
