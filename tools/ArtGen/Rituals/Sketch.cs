using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>
/// What a motif draws, sorted by how it is lit: glowing lines, dark silhouettes that stand against
/// a glow, and light sources that bloom.
/// </summary>
public sealed class Sketch
{
    public List<(IShape Shape, Tone Tone)> Lines { get; } = [];

    public List<IShape> Solids { get; } = [];

    public List<(IShape Shape, float Strength, Tone Tone)> Lights { get; } = [];

    public void Line(IShape shape, Tone tone = Tone.Main) => Lines.Add((shape, tone));

    public void Dim(IShape shape) => Lines.Add((shape, Tone.Dim));

    public void Accent(IShape shape) => Lines.Add((shape, Tone.Accent));

    public void Solid(IShape shape) => Solids.Add(shape);

    public void Light(IShape shape, float strength = 1f, Tone tone = Tone.Main) => Lights.Add((shape, strength, tone));
}
