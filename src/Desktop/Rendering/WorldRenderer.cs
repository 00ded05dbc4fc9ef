using System.Numerics;
using Raylib_cs;
using Wraithwatch.Engine;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>Draws the textured quads of the 3D world from the main camera, inside the canvas area.</summary>
public sealed class WorldRenderer
{
    private readonly TextureCache textures;
    private readonly List<SpriteQuad> quads = [];

    // Sorting with a comparer object wraps it in a new delegate at every call; this one is made once.
    private readonly Comparison<SpriteQuad> farthestFirst;

    private Vector3 sortEye;

    /// <param name="textures">Where the quads' pictures are uploaded and kept.</param>
    public WorldRenderer(TextureCache textures)
    {
        this.textures = textures;
        farthestFirst = (a, b) => Vector3.DistanceSquared(b.Transform.Position, sortEye).CompareTo(Vector3.DistanceSquared(a.Transform.Position, sortEye));
    }

    public void Draw(World world, Engine.Camera camera, ScreenLayout layout, int targetHeight)
    {
        quads.Clear();
        var scenes = world.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                Collect(roots[i]);
            }
        }

        if (quads.Count == 0)
        {
            return;
        }

        var (ax, ay, aw, ah) = layout.Area;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)ax, (int)(targetHeight - ay - ah), (int)aw, (int)ah);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var top = camera.NearClip * Math.Tan(camera.FieldOfView * Math.PI / 360.0);
        var right = top * camera.Aspect;
        Rlgl.Frustum(-right, right, -top, top, camera.NearClip, camera.FarClip);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var t = camera.Transform;
        var eye = RaylibSpace.ToRaylib(t.Position);
        var target = RaylibSpace.ToRaylib(t.Position + t.Forward);
        var up = RaylibSpace.ToRaylib(t.Up);
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, target, up));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();

        // Back to front, so translucent pictures blend over what is behind them.
        if (quads.Count > 1)
        {
            sortEye = t.Position;
            quads.Sort(farthestFirst);
        }

        foreach (var q in quads)
        {
            DrawQuad(q);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, layout.WindowWidth, targetHeight);
    }

    /// <summary>Gathers the drawable quads of an active subtree (no allocation once the list has grown).</summary>
    private void Collect(GameObject go)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpriteQuad { Enabled: true, Sprite: not null } q)
            {
                quads.Add(q);
            }
        }

        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    private void DrawQuad(SpriteQuad q)
    {
        if (textures.Get(q.Sprite!) is not { } tex)
        {
            return;
        }

        var tr = q.Transform;
        var scale = tr.LossyScale;
        var right = tr.Right * (q.Size.X * scale.X * 0.5f);
        var up = tr.Up * (q.Size.Y * scale.Y * 0.5f);
        var c = tr.Position;

        // Seen from behind its +Z (the side it faces), the picture's right is the object's +X.
        var tl = RaylibSpace.ToRaylib(c - right + up);
        var tr2 = RaylibSpace.ToRaylib(c + right + up);
        var br = RaylibSpace.ToRaylib(c + right - up);
        var bl = RaylibSpace.ToRaylib(c - right - up);
        var col = q.Color.ToRaylib();
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(tr2.X, tr2.Y, tr2.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
