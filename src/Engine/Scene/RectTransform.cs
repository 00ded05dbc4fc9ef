using System.Numerics;

namespace Wraithwatch.Engine;

/// <summary>
/// The transform of a user-interface object, in canvas units (y up). The standard anchor model:
/// the own size is the parent's size × (<see cref="AnchorMax"/> − <see cref="AnchorMin"/>) +
/// <see cref="SizeDelta"/>; the pivot sits at the anchors' reference point (the anchors' rectangle
/// interpolated by <see cref="Pivot"/>) plus <see cref="AnchoredPosition"/>; the local position is
/// the pivot's offset from the parent's pivot. A container with pivot (0, 1) therefore has its
/// origin at its top-left corner.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject owner)
        : base(owner)
    {
    }

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that its position places, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size added to the distance between the anchors, in canvas units.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Set on a canvas root: the size it has without a parent rectangle.</summary>
    public Vector2? RootSize { get; set; }

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (Parent is not RectTransform parent)
            {
                return RootSize ?? SizeDelta;
            }

            return parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>The own rectangle in local space: its lower-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) Rect
    {
        get
        {
            var size = Size;
            return (-size * Pivot, size);
        }
    }

    /// <inheritdoc/>
    public override Vector3 LocalPosition
    {
        get
        {
            if (Parent is not RectTransform parent)
            {
                return base.LocalPosition;
            }

            var (pMin, pSize) = parent.Rect;
            var refMin = pMin + pSize * AnchorMin;
            var refMax = pMin + pSize * AnchorMax;
            var reference = Vector2.Lerp(refMin, refMax, Pivot);
            var p = reference + AnchoredPosition;
            return new Vector3(p, base.LocalPosition.Z);
        }

        set
        {
            if (Parent is not RectTransform)
            {
                base.LocalPosition = value;
                return;
            }

            var current = LocalPosition;
            AnchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
            base.LocalPosition = new Vector3(0, 0, value.Z);
        }
    }

    /// <summary>Stretches to the parent's rectangle with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>Anchors a fixed-size rectangle at one point of the parent (fractions), offset by <paramref name="position"/>.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>The 2D matrix from this rectangle's local space to canvas space.</summary>
    public Matrix3x2 LocalToCanvas()
    {
        var local = LocalMatrix();
        return Parent is RectTransform parent ? local * parent.LocalToCanvas() : local;
    }

    /// <summary>This level's own translate, rotate and scale.</summary>
    public Matrix3x2 LocalMatrix()
    {
        var p = LocalPosition;
        var s = LocalScale;
        return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(ZRadians()) * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>The in-plane angle of the local rotation, counter-clockwise, in radians.</summary>
    public float ZRadians()
    {
        var x = Rotations.Rotate(LocalRotation, Vector3.UnitX);
        return MathF.Atan2(x.Y, x.X);
    }

    /// <summary>The centre of the rectangle in canvas space.</summary>
    public Vector2 CanvasCenter()
    {
        var (min, size) = Rect;
        return Vector2.Transform(min + size * 0.5f, LocalToCanvas());
    }

    /// <summary>Whether a canvas-space point lies inside the rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(LocalToCanvas(), out var inv))
        {
            return false;
        }

        var p = Vector2.Transform(canvasPoint, inv);
        var (min, size) = Rect;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }
}
