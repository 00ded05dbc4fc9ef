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
    private readonly Text?[] lines;
    private readonly Text?[] globals;

    /// <param name="lines">How many lines of the language file have a label.</param>
    /// <param name="globals">How many rows of the global table have a label.</param>
    public TextBindings(int lines, int globals)
    {
        this.lines = new Text?[lines];
        this.globals = new Text?[globals];
    }

    /// <summary>Records that <paramref name="label"/> shows <paramref name="row"/>; a line or row bound twice is a scene-building error.</summary>
    public void Bind(Text label, TextRow row)
    {
        if (row.LineNumber >= 0)
        {
            Put(lines, row.LineNumber, label, "language line");
        }
        else if (row.GlobalNumber >= 0)
        {
            Put(globals, row.GlobalNumber, label, "global row");
        }
    }

    /// <summary>
    /// Fills the text tables' line and global lists. Every line and every global row must have
    /// its label, except the rows of <paramref name="unshown"/> (empty rows, or rows whose control
    /// the scene lacks), which get hidden labels under <paramref name="spares"/>: the tables fill
    /// row i into label i, so a gap would shift every row after it.
    /// </summary>
    public void ApplyTo(ALLTEXT texts, IReadOnlySet<int> unshown, GameObject spares, UiKit kit)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            texts.allText.Add(lines[i] ?? throw new InvalidOperationException($"no label shows language line {i.ToString(CultureInfo.InvariantCulture)}"));
        }

        for (var i = 0; i < globals.Length; i++)
        {
            if (globals[i] is { } label)
            {
                texts.listLngMassage.Add(label);
            }
            else if (unshown.Contains(i))
            {
                texts.listLngMassage.Add(Spare(spares, kit));
            }
            else
            {
                throw new InvalidOperationException($"no label shows global row {i.ToString(CultureInfo.InvariantCulture)}");
            }
        }
    }

    private static Text Spare(GameObject parent, UiKit kit)
    {
        var label = kit.FieldLabel(parent, "listLngMassage", "");
        label.GameObject.SetActive(false);
        return label;
    }

    private static void Put(Text?[] table, int index, Text label, string what)
    {
        if (index >= table.Length)
        {
            throw new InvalidOperationException($"{what} {index.ToString(CultureInfo.InvariantCulture)} is past the {table.Length.ToString(CultureInfo.InvariantCulture)} the text tables fill");
        }

        if (table[index] is { } bound)
        {
            throw new InvalidOperationException($"{what} {index.ToString(CultureInfo.InvariantCulture)} is already shown by {bound.GameObject.Path}");
        }

        table[index] = label;
    }
}
