using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Localisation;

/// <summary>
/// A label of our own whose words are not in the language files (the radar's debug panel, say):
/// it shows its Russian, English or Japanese text as the text tables' language changes.
/// </summary>
public sealed class LanguageLabel : Component, IUpdatable
{
    /// <summary>The text tables whose language is followed.</summary>
    public ALLTEXT Alt = null!;

    /// <summary>The label to fill; the text component of this object when unset.</summary>
    public Text? Label;

    /// <summary>The texts by language id: 0 Russian, 1 English, 2 (and any other id) Japanese.</summary>
    public string[] Texts = ["", "", ""];

    private int shown = -1;

    protected override void Start() => Label ??= GetComponent<Text>();

    public void Update()
    {
        var language = Alt.getIDLANGUAGE();
        if (language == shown || Label == null)
        {
            return;
        }

        shown = language;
        Label.Value = Texts[language is 0 or 1 ? language : 2];
    }
}
