/*
 * Pins TextLines.Split through a table of inputs: a run of carriage returns and line feeds leaves
 * no empty entry wherever it stands, while a line of only spaces or a tab is kept.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

public sealed class TextLinesTests
{
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("one", new[] { "one" })]
    [InlineData("one\r\ntwo\r\n", new[] { "one", "two" })]
    [InlineData("one\n\n\ntwo", new[] { "one", "two" })]
    [InlineData("one\rtwo\r", new[] { "one", "two" })]
    [InlineData("\r\n\r\none", new[] { "one" })]
    [InlineData("  \n\t\n one ", new[] { "  ", "\t", " one " })]
    [InlineData("a\n\rb", new[] { "a", "b" })]
    public void CutsAtEveryCarriageReturnAndLineFeedAndTrimsNothing(string text, string[] lines)
    {
        Assert.Equal(lines, TextLines.Split(text));
    }
}
