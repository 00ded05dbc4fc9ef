using System.Numerics;
using Wraithwatch.Engine;

namespace Wraithwatch.Game.Rituals;

/// <summary>
/// The layout of one grid. Every figure is fixed: the same row gap for all three grids (from a
/// 1698-high area of five rows), the same column gap (three columns across the 1080 reference
/// width), tile centres right of and below the container's top-left origin.
/// </summary>
public partial class SpawnRituals
{
    /// <summary>Builds one grid into <paramref name="container"/>: its height, then a tile per slot, row by row.</summary>
    public void Spawn(GameObject container, int countx, int county, string power, int cost)
    {
        var w = sizex;
        var t = sizey;
        var s = screensizex;
        var m = modY;
        var gap = (1698f - (5f * t)) / 6f;
        var rt = container.RectTransform;
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, m + (gap * (county + 1)) + (t * county));

        var column = (s - (3f * w)) / 4f;
        var x0 = column + (w / 2f) + 8.6f;
        var y0 = (-t / 2f) - gap - m;
        for (var r = 0; r < county; r++)
        {
            for (var k = 0; k < countx; k++)
            {
                var id = (r * 3) + k;
                var open = CheckBuy(id, power);
                var gm = open ? PrefabOpen() : PrefabClose();
                var used = open ? SetTrigerOpen(gm, id, power, cost) : SetTrigerClose(gm, id, power, cost);
                if (!used)
                {
                    continue;
                }

                gm.SetParent(container);
                gm.Transform.LocalPosition = new Vector3(x0 + (k * (column + w)), y0 - (r * (gap + t)), 0f);
            }
        }
    }
}
