namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>Every point inside any of the parts; with Smooth above zero the joins are filleted.</summary>
public sealed class Union : IShape
{
    private readonly IShape[] parts;

    public Union(params IShape[] parts)
        : this(0f, parts)
    {
    }

    public Union(float smooth, params IShape[] parts)
    {
        this.parts = parts;
        Smooth = smooth;
        var box = parts[0].Bounds;
        foreach (var part in parts)
        {
            box = box.Union(part.Bounds);
        }

        Bounds = box.Inflate(smooth / 4f);
    }

    public float Smooth { get; }

    public Box Bounds { get; }

    public float Distance(float x, float y)
    {
        var d = parts[0].Distance(x, y);
        for (var i = 1; i < parts.Length; i++)
        {
            var other = parts[i].Distance(x, y);
            if (Smooth > 0f)
            {
                // Polynomial smooth minimum: blends the two edges within Smooth pixels.
                var h = Math.Clamp(0.5f + (0.5f * (other - d) / Smooth), 0f, 1f);
                d = (other * (1f - h)) + (d * h) - (Smooth * h * (1f - h));
            }
            else
            {
                d = Math.Min(d, other);
            }
        }

        return d;
    }
}
