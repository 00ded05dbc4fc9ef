using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Tests.FieldKit;

/// <summary>A view capture for the headless game: a small grey picture, and the stamps it was asked to write.</summary>
internal sealed class PlainView : IViewCapture
{
    public List<string> Stamps { get; } = [];

    public ViewPicture? Capture(string stamp)
    {
        Stamps.Add(stamp);
        return new ViewPicture(4, 3, Enumerable.Repeat((byte)128, 4 * 3 * 4).ToArray());
    }
}
