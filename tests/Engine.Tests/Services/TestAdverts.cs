/*
 * Supplies two fixed sets of advert texts that tests can tell apart at a glance.
 */
using System.Text;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>Adverts for the network's own tests: two languages, two creatives, no game in them.</summary>
internal static class TestAdverts
{
    public static readonly HouseAdCopy First = new(
        "en", "TESTGAME", "Ad", "Go", "Go now", CompositeFormat.Parse("{0} s"), "Done", "Here already.", "Back",
        [new("first", "First headline", ["a", "b", "c"]), new("second", "Second headline", ["d", "e", "f"])]);

    /// <summary>
    /// Both creatives reuse the keys "first" and "second" with other texts. The countdown differs
    /// too: 5 gives "x5" here and "5 s" in First.
    /// </summary>
    public static readonly HouseAdCopy Second = new(
        "xx", "XGAME", "Xd", "Xo", "Xo now", CompositeFormat.Parse("x{0}"), "Xone", "Xere.", "Xack",
        [new("first", "X first", ["xa", "xb", "xc"]), new("second", "X second", ["xd", "xe", "xf"])]);

    public static readonly IReadOnlyList<HouseAdCopy> All = [First, Second];
}
