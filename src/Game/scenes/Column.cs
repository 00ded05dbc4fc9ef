using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Scenes;

/// <summary>Lays content out in a parent from the top downwards, centred, one piece under the other.</summary>
public sealed class Column(UiKit kit, GameObject parent, float top, float width)
{
    public const float Gap = 30f;

    /// <summary>Distance from the parent's top to the bottom of the last piece, plus a gap.</summary>
    public float Cursor { get; private set; } = top;

    public UiKit Kit => kit;

    /// <summary>The object the column lays its pieces out in.</summary>
    public GameObject Parent => parent;

    /// <summary>A label as tall as its text needs at this width (estimated; best fit shrinks what does not fit).</summary>
    public Text Text(string name, string text, float size = Theme.BodySize, Color? color = null, bool glow = false, bool field = false, TextRow? bind = null)
    {
        var label = field ? kit.FieldLabel(parent, name, text, size, TextAnchor.MiddleCenter, color, glow, bind) : kit.Label(parent, name, text, size, TextAnchor.MiddleCenter, color, glow, bind);
        Place(label.GameObject, width, TextHeight(text, size, width));
        return label;
    }

    public Button Button(string action, string caption, Action? onClick, float buttonWidth = 640f, bool danger = false, TextRow? bind = null, string? captionField = null)
    {
        var button = kit.TextButton(parent, action, caption, onClick, danger, bind, captionField);
        Place(button.GameObject, Math.Min(width, buttonWidth), Theme.ButtonHeight);
        return button;
    }

    /// <summary>A skull and an amount; the amount's label is named <paramref name="amountField"/>.</summary>
    public Text Amount(string amountField, string amount, float size = Theme.TitleSize)
    {
        var row = new GameObject("Amount", parent, ui: true);
        Place(row, width, size * 1.7f);
        return kit.Amount(row, amountField, amount, size);
    }

    /// <summary>An empty area, for content laid out on its own terms.</summary>
    public GameObject Slot(string name, float height)
    {
        var slot = new GameObject(name, parent, ui: true);
        Place(slot, width, height);
        return slot;
    }

    public void Space(float height) => Cursor += height;

    /// <summary>Roughly how tall a wrapped text of this size is in this width.</summary>
    public static float TextHeight(string text, float size, float width)
    {
        var perLine = Math.Max(1, (int)(width / (size * 0.56f)));
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            lines += Math.Max(1, (paragraph.Length + perLine - 1) / perLine);
        }

        return (lines * size * 1.3f) + 12f;
    }

    private void Place(GameObject go, float w, float h)
    {
        go.Top(Cursor, w, h);
        Cursor += h + Gap;
    }
}
