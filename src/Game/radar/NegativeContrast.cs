using Wraithwatch.Engine;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// Keeps the pale apparition visible in the negative filter: over the light negative of a dark
/// room a pale figure all but vanishes, so while the negative is on it is drawn dark, as a negative
/// shows a pale thing.
/// </summary>
public sealed class NegativeContrast : Component, IUpdatable
{
    /// <summary>The apparition's tint in the negative.</summary>
    public static readonly Color Dark = new(0.16f, 0.2f, 0.22f);

    /// <summary>The negative filter's overlay.</summary>
    public GameObject Negative = null!;

    private SpriteQuad? quad;
    private Color normal = Color.White;

    protected override void Start()
    {
        quad = GetComponent<SpriteQuad>();
        normal = quad?.Color ?? Color.White;
    }

    public void Update()
    {
        if (quad != null)
        {
            quad.Color = Negative.ActiveInHierarchy ? Dark.WithAlpha(normal.A) : normal;
        }
    }
}
