namespace Wraithwatch.Engine.Ui;

/// <summary>A one-line text entry; a tap focuses it and typed characters go to the focused field.</summary>
public sealed class InputField : Component, IPointerClickHandler
{
    private string text = "";

    /// <summary>The label that shows the entered text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>The most characters the field takes.</summary>
    public int CharacterLimit { get; set; } = 32;

    /// <summary>Whether taps focus the field.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Fires with the text when the entry ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text entered.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            Refresh();
        }
    }

    /// <summary>True while the field takes typed characters.</summary>
    public bool Focused => GameObject.World?.Input.FocusedField == this;

    /// <inheritdoc/>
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

    /// <inheritdoc/>
    protected internal override void Awake() => Refresh();

    /// <inheritdoc/>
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
