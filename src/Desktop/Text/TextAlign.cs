namespace Wraithwatch.Desktop.Text;

/// <summary>Where a text block sits inside its box: vertical anchor × horizontal anchor.</summary>
public enum TextAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
