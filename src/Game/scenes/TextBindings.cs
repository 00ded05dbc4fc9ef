using System.Globalization;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The labels that show the language file's lines and the global rows, recorded by the UI kit as
/// each label is made, so that a screen's texts are bound in that screen's own builder, in any
/// order. <see cref="ApplyTo"/> hands them to the text tables once the scene is built.
/// </summary>
public sealed class TextBindings
{
    private readonly Text?[] lines = new Text?[Enum.GetValues<LanguageLine>().Length];
    private readonly Text?[] globals = new Text?[Enum.GetValues<GlobalRow>().Length];

    /// <summary>Records that <paramref name="label"/> shows <paramref name="row"/>; a line or row bound twice is a scene-building error.</summary>
    public void Bind(Text label, TextRow row)
    {
        if (row.LineNumber >= 0)
        {
            Put(lines, row.LineNumber, label, "language line " + (LanguageLine)row.LineNumber);
        }
        else if (row.GlobalNumber >= 0)
        {
            Put(globals, row.GlobalNumber, label, "global row " + (GlobalRow)row.GlobalNumber);
        }
    }

    /// <summary>
    /// Fills the text tables' line and global lists, one label for each line and row in order: the
    /// tables fill row i into label i, so a line or row no label shows (a blank row, or one whose
    /// screen the scene lacks) gets a hidden label under <paramref name="spares"/>.
    /// </summary>
    public void ApplyTo(ALLTEXT texts, GameObject spares, UiKit kit)
    {
        texts.allText.AddRange(lines.Select(label => label ?? Spare(spares, kit, "allText")));
        texts.listLngMassage.AddRange(globals.Select(label => label ?? Spare(spares, kit, "listLngMassage")));
    }

    private static Text Spare(GameObject parent, UiKit kit, string field)
    {
        var label = kit.FieldLabel(parent, field, "");
        label.GameObject.SetActive(false);
        return label;
    }

    private static void Put(Text?[] table, int index, Text label, string what)
    {
        if (index >= table.Length)
        {
            throw new InvalidOperationException($"{what} is past the {table.Length.ToString(CultureInfo.InvariantCulture)} the text tables fill");
        }

        if (table[index] is { } bound)
        {
            throw new InvalidOperationException($"{what} is already shown by {bound.GameObject.Path}");
        }

        table[index] = label;
    }
}
