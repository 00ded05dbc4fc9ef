using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Localisation;

/// <summary>
/// A label of our own whose words are not in the language files (the radar's debug panel, say):
/// it shows its words in the text tables' language as that changes.
/// </summary>
public sealed class LanguageLabel : Component, IUpdatable
{
    /// <summary>The text tables whose language is followed.</summary>
    public ILanguageSource Language = null!;

    /// <summary>The label to fill; the text component of this object when unset.</summary>
    public Text? Label;

    public Wording Words = new("", "", "");

    private int shown = -1;

    protected override void Start() => Label ??= GetComponent<Text>();

    public void Update()
    {
        var language = Language.getIDLANGUAGE();
        if (language == shown || Label == null)
        {
            return;
        }

        shown = language;
        Label.Value = Words.In(language);
    }
}
