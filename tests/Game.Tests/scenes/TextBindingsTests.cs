/*
 * Checks how labels reach the game's two text tables and how repeated control names are numbered.
 * Bind records a label against a table row while the scene is being built, and ApplyTo later
 * writes the recorded labels into an ALLTEXT, using a UiKit to fill the rows nobody bound. The
 * last test uses the kit alone: labels are made first and NumberRepeatedNames then names them by
 * their place in the scene.
 */
using Wraithwatch.Engine;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Scenes;

/// <summary>Labels bound to the text tables where they are made, in any order.</summary>
public sealed class TextBindingsTests
{
    /// <summary>
    /// Reads from a folder named for having no resources and carries its own TextBindings, so
    /// nothing it makes is recorded in the bindings under test.
    /// </summary>
    private static readonly UiKit Kit = new(new FileResources(Path.Combine(AppContext.BaseDirectory, "no-resources"), new MemoryDebugLog()), new TextBindings());

    [Fact]
    public void Labels_made_in_any_order_land_at_their_line_and_row_and_a_row_without_one_gets_a_hidden_label()
    {
        var root = new GameObject("Root", ui: true);
        var bindings = new TextBindings();
        var title = Label(root, "b");
        var spin = Label(root, "c");
        var status = Label(root, "a");
        var skulls = Label(root, "d");
        bindings.Bind(title, LanguageLine.RitualsTitle);
        bindings.Bind(spin, GlobalRow.Spin);
        bindings.Bind(status, LanguageLine.RadarStatus);
        bindings.Bind(skulls, GlobalRow.NotEnoughSkulls);
        // A label bound to TextRow.None must take no row: the table lengths checked below still
        // equal the enum lengths.
        bindings.Bind(Label(root, "e"), TextRow.None);

        var texts = new ALLTEXT();
        bindings.ApplyTo(texts, root, Kit);

        Assert.Equal(Enum.GetValues<LanguageLine>().Length, texts.allText.Count);
        Assert.Equal(Enum.GetValues<GlobalRow>().Length, texts.listLngMassage.Count);
        // The title was bound before the status, yet the status comes first: the position follows
        // the enum value, not the order of the Bind calls.
        Assert.Equal([status, title], texts.allText.Take(2));
        Assert.Same(skulls, texts.listLngMassage[(int)GlobalRow.NotEnoughSkulls]);
        Assert.Same(spin, texts.listLngMassage[(int)GlobalRow.Spin]);
        // GetFree and ShopTitle were bound to nothing, so their rows hold an inactive label
        // instead of a null or a gap that would shift later rows.
        Assert.False(texts.listLngMassage[(int)GlobalRow.GetFree].GameObject.ActiveSelf);
        Assert.False(texts.allText[(int)LanguageLine.ShopTitle].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_line_bound_twice_or_a_row_past_the_table_stops_the_build()
    {
        var root = new GameObject("Root", ui: true);
        var bindings = new TextBindings();
        bindings.Bind(Label(root, "first"), LanguageLine.ShopTitle);

        // The clash is reported at the second Bind, before ApplyTo runs, and the message gives the
        // path of the label that already holds the line.
        var twice = Assert.Throws<InvalidOperationException>(() => bindings.Bind(Label(root, "second"), LanguageLine.ShopTitle));
        Assert.Contains("ShopTitle is already shown by Root/first", twice.Message, StringComparison.Ordinal);
        // The cast makes a row number beyond the last GlobalRow, which Bind must refuse itself.
        Assert.Throws<InvalidOperationException>(() => bindings.Bind(Label(root, "far"), (GlobalRow)99));
    }

    [Fact]
    public void Repeated_control_names_are_numbered_in_scene_order_whatever_order_they_were_made_in()
    {
        var root = new GameObject("Root", ui: true);
        var (first, second) = (new GameObject("First", root, ui: true), new GameObject("Second", root, ui: true));
        var kit = new UiKit(new FileResources(Path.Combine(AppContext.BaseDirectory, "no-resources"), new MemoryDebugLog()), new TextBindings());

        // Made first but under the second parent, so creation order and scene order disagree.
        var later = kit.FieldLabel(second, "monetTxt", "0");
        var earlier = kit.FieldLabel(first, "monetTxt", "0");
        var outside = kit.FieldLabel(new GameObject("Detached", ui: true), "monetTxt", "0");
        kit.NumberRepeatedNames([root]);
        var afterwards = kit.FieldLabel(first, "monetTxt", "0");

        // The label under First keeps the plain name and the one under Second becomes #2, although
        // it was made earlier. The detached label, outside the given root, follows as #3, and one
        // made after the numbering carries on with #4.
        Assert.Equal(["monetTxt", "monetTxt#2", "monetTxt#3", "monetTxt#4"], new[] { earlier, later, outside, afterwards }.Select(l => l.GameObject.Name));
    }

    private static Text Label(GameObject parent, string name) => new GameObject(name, parent, ui: true).AddComponent(new Text());
}
