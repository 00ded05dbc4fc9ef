using Wraithwatch.Engine;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Scenes;

/// <summary>Labels bound to the text tables where they are made, in any order.</summary>
public sealed class TextBindingsTests
{
    private static readonly UiKit Kit = new(new FileResources(Path.Combine(AppContext.BaseDirectory, "no-resources"), new MemoryDebugLog()), new TextBindings(3, 3));

    [Fact]
    public void Labels_made_in_any_order_land_at_their_line_and_row_and_an_unshown_row_gets_a_hidden_label()
    {
        var root = new GameObject("Root", ui: true);
        var bindings = new TextBindings(2, 3);
        var line1 = Label(root, "b");
        var row2 = Label(root, "c");
        var line0 = Label(root, "a");
        var row0 = Label(root, "d");
        bindings.Bind(line1, TextRow.Line(1));
        bindings.Bind(row2, TextRow.Global(2));
        bindings.Bind(line0, TextRow.Line(0));
        bindings.Bind(row0, TextRow.Global(0));
        bindings.Bind(Label(root, "e"), TextRow.None);

        var texts = new ALLTEXT();
        bindings.ApplyTo(texts, new HashSet<int> { 1 }, root, Kit);

        Assert.Equal([line0, line1], texts.allText);
        Assert.Equal(row0, texts.listLngMassage[0]);
        Assert.False(texts.listLngMassage[1].GameObject.ActiveSelf);
        Assert.Equal(row2, texts.listLngMassage[2]);
    }

    [Fact]
    public void A_line_bound_twice_a_line_past_the_table_or_a_row_left_without_a_label_stops_the_build()
    {
        var root = new GameObject("Root", ui: true);
        var bindings = new TextBindings(1, 2);
        bindings.Bind(Label(root, "first"), TextRow.Line(0));

        var twice = Assert.Throws<InvalidOperationException>(() => bindings.Bind(Label(root, "second"), TextRow.Line(0)));
        Assert.Contains("Root/first", twice.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => bindings.Bind(Label(root, "far"), TextRow.Global(2)));
        var missing = Assert.Throws<InvalidOperationException>(() => bindings.ApplyTo(new ALLTEXT(), new HashSet<int> { 0 }, root, Kit));
        Assert.Contains("global row 1", missing.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Repeated_control_names_are_numbered_in_scene_order_whatever_order_they_were_made_in()
    {
        var root = new GameObject("Root", ui: true);
        var (first, second) = (new GameObject("First", root, ui: true), new GameObject("Second", root, ui: true));
        var kit = new UiKit(new FileResources(Path.Combine(AppContext.BaseDirectory, "no-resources"), new MemoryDebugLog()), new TextBindings(0, 0));

        var later = kit.FieldLabel(second, "monetTxt", "0");
        var earlier = kit.FieldLabel(first, "monetTxt", "0");
        var outside = kit.FieldLabel(new GameObject("Detached", ui: true), "monetTxt", "0");
        kit.NumberRepeatedNames([root]);
        var afterwards = kit.FieldLabel(first, "monetTxt", "0");

        Assert.Equal(["monetTxt", "monetTxt#2", "monetTxt#3", "monetTxt#4"], new[] { earlier, later, outside, afterwards }.Select(l => l.GameObject.Name));
    }

    private static Text Label(GameObject parent, string name) => new GameObject(name, parent, ui: true).AddComponent(new Text());
}
