using System.Numerics;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine;

/// <summary>A textured rectangle in the 3D world, facing along the object's −Z (seen from a viewer its +Z points away from).</summary>
public sealed class SpriteQuad : Component
{
    /// <summary>The picture drawn on the quad.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
}
