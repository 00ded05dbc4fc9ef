namespace Wraithwatch.Engine.Ui;

/// <summary>A one-line text entry; a tap focuses it and typed characters go to the focused field.</summary>
public sealed class InputField : Component, IPointerClickHandler
{
    private string text = "";

    /// <summary>The label that shows the entered text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; set; }

    public int CharacterLimit { get; set; } = 32;

    public bool Interactable { get; set; } = true;

    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            Refresh();
        }
    }

    public bool Focused => GameObject.World?.Input.FocusedField == this;

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
        {
            World.Input.Focus(this);
        }
    }

    internal void Type(char ch)
    {
        if (ch == '\b')
        {
            if (text.Length > 0)
            {
                Text = text[..^1];
            }

            return;
        }

        if (char.IsControl(ch) || text.Length >= CharacterLimit)
        {
            return;
        }

        Text = text + ch;
    }

    internal void EndEdit() => OnEndEdit.Invoke(text);

    protected internal override void Awake() => Refresh();

    protected internal override void OnDisable()
    {
        if (Focused)
        {
            World.Input.Focus(null);
        }
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.Value = text;
        }

        Placeholder?.GameObject.SetActive(text.Length == 0);
    }
}
