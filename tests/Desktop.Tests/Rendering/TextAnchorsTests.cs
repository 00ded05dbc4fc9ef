/*
 * Checks the mapping from TextAnchor to TextAlign by comparing member names, so both enums must
 * keep the same spelling.
 */
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Tests.Rendering;

public class TextAnchorsTests
{
    public static TheoryData<TextAnchor> Anchors() => [.. Enum.GetValues<TextAnchor>()];

    [Theory]
    [MemberData(nameof(Anchors))]
    public void EveryAnchorPlacesTextAtTheAlignmentOfTheSameName(TextAnchor anchor)
    {
        Assert.Equal(anchor.ToString(), anchor.ToAlign().ToString());
    }

    [Fact]
    public void EveryAlignmentIsReachedByOneAnchor()
    {
        // Catches an alignment that no anchor maps to, which the name check above cannot notice.
        var reached = Enum.GetValues<TextAnchor>().Select(a => a.ToAlign()).ToHashSet();
        Assert.Equal(Enum.GetValues<TextAlign>().ToHashSet(), reached);
    }
}
