using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>
/// Connected strokes. The painter fills each segment on its own, inside its own small box: a long
/// curve as one union would test every segment at every pixel of the curve's whole box.
/// </summary>
public sealed class Polyline : IShape
{
    private readonly Union all;

    public Polyline(IShape[] segments)
    {
        Segments = segments;
        all = new Union(segments);
    }

    public IReadOnlyList<IShape> Segments { get; }

    public Box Bounds => all.Bounds;

    public float Distance(float x, float y) => all.Distance(x, y);
}
