/*
 * Checks the two ways to fill a Text label, the Value string and the SetValue characters, and how
 * they meet when Value is read. Whichever was set last wins, repeated characters keep the string
 * already handed out, and new characters cost no allocation until a read needs a string.
 */
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Tests.Ui;

public sealed class TextValueTests
{
    [Fact]
    public void Characters_set_on_a_label_read_back_as_its_text_and_a_later_string_replaces_them()
    {
        var label = new Text { Value = "12.5" };

        label.SetValue("12.25".AsSpan());
        Assert.Equal("12.25", label.Value);

        // This value is never read, so the next one must replace characters that have not yet been
        // turned into a string.
        label.SetValue("9".AsSpan());
        label.SetValue("8.75".AsSpan());
        Assert.Equal("8.75", label.Value);

        label.SetValue("8.75 (1.00, 2.00, 3.00)".AsSpan());
        label.Value = "closed";
        Assert.Equal("closed", label.Value);
        label.SetValue("".AsSpan());
        Assert.Equal("", label.Value);
    }

    [Fact]
    public void Setting_the_characters_a_label_already_shows_keeps_its_string()
    {
        var label = new Text();
        label.SetValue("3.5".AsSpan());
        var shown = label.Value;

        label.SetValue("3.5".AsSpan());

        Assert.Same(shown, label.Value);
    }

    [Fact]
    public void A_label_refreshed_with_new_characters_allocates_nothing_until_it_is_read()
    {
        var label = new Text();
        Span<char> digits = stackalloc char[8];
        // Six characters, longer than anything the loop writes (99.5 down to 0.5), so room for
        // them is made before counting starts.
        label.SetValue("100.00".AsSpan());

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            (99.5f - i).TryFormat(digits, out var n, "0.##", System.Globalization.CultureInfo.InvariantCulture);
            label.SetValue(digits[..n]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Read only after the count is taken, since turning the characters into a string
        // allocates.
        Assert.Equal("0.5", label.Value);
    }
}
