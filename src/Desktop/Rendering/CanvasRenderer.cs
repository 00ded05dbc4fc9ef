using System.Numerics;
using Raylib_cs;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using EngineColor = Wraithwatch.Engine.Color;
using Image = Wraithwatch.Engine.Ui.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>Draws the canvases of one layer at the window's pixel size.</summary>
public sealed class CanvasRenderer(TextureCache textures, ITextPainter text)
{
    /// <summary>The light over a hovered or focused control: the phosphor, faint.</summary>
    private static readonly Raylib_cs.Color HoverLight = new(57, 255, 136, 40);

    /// <summary>The ring around the control with the keyboard's focus.</summary>
    private static readonly Raylib_cs.Color FocusRing = new(200, 255, 224, 230);

    private const int GlOneMinusDstColor = 0x0307;
    private const int GlZero = 0;
    private const int GlFuncAdd = 0x8006;

    private readonly List<Canvas> canvases = [];
    private readonly Stack<(int X, int Y, int W, int H)> clips = new();
    private ScreenLayout layout;

    /// <summary>Whether labels get their dark outline: not over a covering screen's dark panel.</summary>
    private bool outlined = true;

    /// <summary>
    /// Draws the layer's canvases in order. With a <paramref name="cover"/> (see
    /// <see cref="Cover"/>), the canvases below the covering one and the children beneath the
    /// cover are left out: nothing of them would be seen.
    /// </summary>
    public void Draw(World world, CanvasLayer layer, ScreenLayout screen, (Canvas Canvas, int Child)? cover = null)
    {
        layout = screen;
        outlined = cover == null;
        var ordered = UiHitTest.CanvasesInDrawOrder(world, canvases);
        var first = cover is { } top ? Math.Max(0, ordered.IndexOf(top.Canvas)) : 0;
        for (var i = first; i < ordered.Count; i++)
        {
            var canvas = ordered[i];
            if (canvas.Layer == layer && canvas.IsActiveAndEnabled)
            {
                var firstChild = cover is { } c && c.Canvas == canvas ? c.Child : -1;
                DrawTree(canvas.GameObject, Matrix3x2.Identity, firstChild);
            }
        }
    }

    /// <summary>
    /// The colour of a cover's plain rectangle: the window is cleared with it, which in software GL
    /// costs a fraction of drawing a rectangle over the whole canvas, and the rectangle is not drawn.
    /// </summary>
    public static Raylib_cs.Color CoverColor((Canvas Canvas, int Child) cover) =>
        ScreenCover.Color(cover.Canvas.GameObject.GetChild(cover.Child)).ToRaylib();

    /// <summary>The topmost shown screen that hides everything beneath it, if any (see <see cref="ScreenCover"/>).</summary>
    public (Canvas Canvas, int Child)? Cover(World world) => ScreenCover.Topmost(UiHitTest.CanvasesInDrawOrder(world, canvases));

    /// <param name="firstChild">When 0 or more, only the children from this one on are drawn, and not the object's own pictures: they lie under a cover.</param>
    /// <param name="isCover">The object is the cover itself: its plain rectangle is the colour the window was cleared with (see <see cref="CoverColor"/>), so it is not drawn again.</param>
    private void DrawTree(GameObject go, Matrix3x2 parent, int firstChild = -1, bool isCover = false)
    {
        if (!go.ActiveInHierarchy || go.Transform is not RectTransform rt)
        {
            return;
        }

        var m = rt.LocalMatrix() * parent;
        var (min, size) = rt.Rect;
        var center = Vector2.Transform(min + size * 0.5f, m);
        var scaleX = new Vector2(m.M11, m.M12).Length();
        var scaleY = new Vector2(m.M21, m.M22).Length();
        var angle = MathF.Atan2(m.M12, m.M11);
        var box = new Box(
            layout.CanvasToWindow(center),
            new Vector2(size.X * scaleX, size.Y * scaleY) * layout.Scale,
            -angle * 180f / MathF.PI);

        if (firstChild < 0 && !Clipped(box, TextOverflow))
        {
            DrawOwn(go, box, scaleY, isCover, picturesClipped: Clipped(box, 1f));
        }

        var masked = go.GetComponent<RectMask2D>() is { Enabled: true };
        if (masked)
        {
            PushClip(box);
        }

        var children = go.Children;
        for (var i = Math.Max(0, firstChild); i < children.Count; i++)
        {
            DrawTree(children[i], m, isCover: i == firstChild);
        }

        if (masked)
        {
            PopClip();
        }
    }

    /// <param name="picturesClipped">The box lies wholly outside the mask: only its text, which may overflow the box, can still show.</param>
    private void DrawOwn(GameObject go, in Box box, float scaleY, bool isCover, bool picturesClipped)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image when !isCover && !picturesClipped:
                    DrawImage(image, box, Pressed(go));
                    DrawHighlight(go, image, box);
                    break;
                case RawImage { Enabled: true } raw when !picturesClipped:
                    DrawRaw(raw, box);
                    break;
                case Engine.Ui.Text { Enabled: true } label when label.Value.Length > 0 && label.Color.A > 0:
                    text.Draw(label, box.Center, box.Size, box.Rotation, layout.Scale * scaleY, outlined);
                    break;
            }
        }
    }

    /// <summary>How many times its own height a label's text is allowed to reach beyond its box (it overflows vertically, unclipped).</summary>
    private const float TextOverflow = 3f;

    /// <summary>
    /// Whether the box, its height made <paramref name="reach"/> times as tall about its centre,
    /// lies wholly outside the mask it is drawn in (a grid's tiles scrolled out of view), so
    /// drawing it would only feed the rasteriser pixels the scissor throws away.
    /// </summary>
    private bool Clipped(in Box box, float reach)
    {
        if (clips.Count == 0)
        {
            return false;
        }

        var (x, y, w, h) = clips.Peek();
        var r = box.Bounds();
        var reachX = r.Width * 0.5f;
        var reachY = r.Height * 0.5f;
        if (MathF.Abs(box.Rotation) > 0.01f)
        {
            // A turned box: its circle's bounds.
            reachX = reachY = 0.5f * MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
        }

        reachY *= reach;
        return box.Center.X + reachX < x || box.Center.X - reachX > x + w || box.Center.Y + reachY < y || box.Center.Y - reachY > y + h;
    }

    private static bool Pressed(GameObject go) => go.GetComponent<Button>() is { Pressed: true };

    /// <summary>
    /// A control under the resting pointer is lit a little, and the one with the keyboard's focus
    /// also gets a ring, drawn over its face and under its caption (a child, drawn later).
    /// </summary>
    private void DrawHighlight(GameObject go, Image image, in Box box)
    {
        if (go.GetComponent<Button>() is not { Pressed: false } button || !(button.Hovered || button.Focused) || !button.Interactable || MathF.Abs(box.Rotation) > 0.01f)
        {
            return;
        }

        var r = box.Rect;
        var rect = new Rectangle(r.X - r.Width / 2, r.Y - r.Height / 2, r.Width, r.Height);
        var corner = MathF.Max(image.CornerRadius, 16f) * layout.Scale;
        var roundness = Math.Clamp(corner * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
        Raylib.DrawRectangleRounded(rect, roundness, 12, HoverLight);
        if (button.Focused)
        {
            Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 12, MathF.Max(2f, 6f * layout.Scale), FocusRing);
        }
    }

    private void DrawImage(Image image, in Box box, bool pressed)
    {
        var color = image.Color;
        if (pressed)
        {
            color = new EngineColor(color.R * 0.75f, color.G * 0.75f, color.B * 0.75f, color.A);
        }

        if (color.A <= 0)
        {
            return;
        }

        if (image.Invert)
        {
            Rlgl.SetBlendFactors(GlOneMinusDstColor, GlZero, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.Custom);
            Raylib.DrawRectanglePro(box.Rect, box.Size * 0.5f, box.Rotation, color.WithAlpha(1).ToRaylib());
            Raylib.EndBlendMode();
            return;
        }

        if (image.Sprite == null)
        {
            if (image.CornerRadius > 0 && MathF.Abs(box.Rotation) < 0.01f)
            {
                var r = box.Rect;
                var corner = image.CornerRadius * layout.Scale;
                var roundness = Math.Clamp(corner * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
                var radius = roundness * MathF.Min(r.Width, r.Height) / 2f;
                Raylib.DrawRectangleRounded(new Rectangle(r.X - r.Width / 2, r.Y - r.Height / 2, r.Width, r.Height), roundness, CornerSegments(radius), color.ToRaylib());
            }
            else
            {
                Raylib.DrawRectanglePro(box.Rect, box.Size * 0.5f, box.Rotation, color.ToRaylib());
            }

            return;
        }

        if (textures.Get(image.Sprite, box.Size) is not { } tex)
        {
            return;
        }

        var size = box.Size;
        if (image.PreserveAspect && tex.Height > 0 && size.Y > 0)
        {
            var aspect = tex.Width / (float)tex.Height;
            size = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        }

        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        var dest = new Rectangle(box.Center.X, box.Center.Y, size.X, size.Y);
        Raylib.DrawTexturePro(tex, src, dest, size * 0.5f, box.Rotation, color.ToRaylib());
    }

    private void DrawRaw(RawImage raw, in Box box)
    {
        if (raw.Texture == null || raw.Color.A <= 0 || textures.Get(raw.Texture) is not { } tex)
        {
            return;
        }

        // uvRect's v runs up from the bottom of the picture; the texture's rows run down. A
        // negative size flips: Raylib flips on a negative source size, counted from the rectangle's
        // lower corner, so the source starts at the smaller edge.
        var uv = raw.UvRect;
        var u0 = uv.X;
        var u1 = uv.X + uv.Width;
        var v0 = uv.Y;
        var v1 = uv.Y + uv.Height;
        var src = new Rectangle(
            MathF.Min(u0, u1) * tex.Width,
            (1f - MathF.Max(v0, v1)) * tex.Height,
            (u1 - u0) * tex.Width,
            (v1 - v0) * tex.Height);
        Raylib.DrawTexturePro(tex, src, box.Rect, box.Size * 0.5f, box.Rotation, raw.Color.ToRaylib());
    }

    /// <summary>
    /// Segments for a quarter circle of <paramref name="radius"/> pixels so that the chords stay
    /// within a quarter of a pixel of the arc: a ritual tile's corner needs 5, a round button 7 to
    /// 9, at most 12 (the count used for every corner before; in software GL the vertices of the
    /// grid's rounded tiles cost a sixth of its frame).
    /// </summary>
    private static int CornerSegments(float radius) =>
        radius <= 0.25f ? 1 : Math.Clamp((int)MathF.Ceiling(MathF.PI / (4f * MathF.Acos(1f - (0.25f / radius)))), 2, 12);

    private void PushClip(in Box box)
    {
        var r = box.Bounds();
        var clip = ((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        if (clips.Count > 0)
        {
            clip = Intersect(clips.Peek(), clip);
        }

        clips.Push(clip);
        Raylib.BeginScissorMode(clip.Item1, clip.Item2, clip.Item3, clip.Item4);
    }

    private void PopClip()
    {
        clips.Pop();
        if (clips.Count > 0)
        {
            var (x, y, w, h) = clips.Peek();
            Raylib.BeginScissorMode(x, y, w, h);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private static (int, int, int, int) Intersect((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var r = Math.Min(a.X + a.W, b.X + b.W);
        var bottom = Math.Min(a.Y + a.H, b.Y + b.H);
        return (x, y, Math.Max(0, r - x), Math.Max(0, bottom - y));
    }

    /// <summary>A rectangle in window pixels: centre, size and clockwise rotation in degrees.</summary>
    private readonly record struct Box(Vector2 Center, Vector2 Size, float Rotation)
    {
        /// <summary>For drawing with the origin at the centre.</summary>
        public Rectangle Rect => new(Center.X, Center.Y, Size.X, Size.Y);

        /// <summary>The axis-aligned bounds (rotation ignored: masks are not turned).</summary>
        public Rectangle Bounds() => new(Center.X - Size.X / 2, Center.Y - Size.Y / 2, Size.X, Size.Y);
    }
}
