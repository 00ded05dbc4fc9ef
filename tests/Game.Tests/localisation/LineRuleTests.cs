/*
 * Writes a Russian file with unusual line ends or spacing, launches a rig over it and compares
 * labels and lookups with the lines put in. Two rules are fixed: runs of CR and LF separate lines
 * without making empty ones, and characters other than those are kept as they are. Both matter
 * because texts are found by line index, where one line too many or too few shifts the rest.
 */
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>How a language file is cut into lines, seen through the labels it fills.</summary>
public sealed class LineRuleTests
{
    [Theory]
    [InlineData("CR LF", "\r\n")]
    [InlineData("CR alone", "\r")]
    [InlineData("blank lines between", "\n\n\n")]
    [InlineData("blank CR LF lines between", "\r\n\r\n\r\n")]
    [InlineData("mixed", "\n\r\r\n")]
    public void Line_ends_and_blank_lines_do_not_count_as_lines(string kind, string end)
    {
        var lines = Enumerable.Range(0, 23).Select(i => "rus " + TextRig.Number(i)).ToArray();
        // The separator also stands before the first line and after the last, so breaks at either
        // end must not count either.
        using var tree = new LanguageTree().Write("rus", end + string.Join(end, lines) + end);

        var rig = TextRig.Launch(tree.Root);

        // The case name is passed as the message, since the line ends themselves would be
        // unreadable in a failure.
        Assert.True(lines.SequenceEqual(TextRig.Values(rig.Texts.allText)), kind);
        Assert.Equal("rus 19", rig.Texts.GetTranslate(19));
        Assert.All(rig.Texts.ScullsTEXT, l => Assert.Equal("rus 19", l.Value));
    }

    [Fact]
    public void A_line_of_spaces_is_a_line_and_nothing_is_trimmed()
    {
        var lines = Enumerable.Range(0, 23).Select(i => i == 3 ? "   " : " rus " + TextRig.Number(i) + "\t").ToArray();
        using var tree = new LanguageTree().Write("rus", string.Join("\r\n", lines));

        var rig = TextRig.Launch(tree.Root);

        Assert.Equal("   ", rig.Texts.allText[3].Value);
        Assert.Equal(" rus 19\t", rig.Texts.GetTranslate(19));
        Assert.Equal(23, rig.Texts.slova!.Length);
    }
}
