namespace Wraithwatch.Engine.Platform;

/// <summary>
/// How tall a text is once the host has laid it out: the engine draws no text and breaks no
/// lines, so a rectangle that must fit its text (a scrolled description) asks here.
/// </summary>
public interface ITextMeasure
{
    /// <summary>
    /// The height, in canvas units, of <paramref name="text"/> at <paramref name="fontSize"/>
    /// canvas units in a box <paramref name="width"/> units wide, its lines broken at that width
    /// when <paramref name="wrap"/> is set, as the host would draw it on the drawing area it has
    /// now (best fit aside: the text is measured at its own size).
    /// </summary>
    float Height(string text, float fontSize, float width, bool wrap);
}
