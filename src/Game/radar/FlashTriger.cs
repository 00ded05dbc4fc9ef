using Wraithwatch.Engine;
using Wraithwatch.Engine.Physics;

namespace Wraithwatch.Game.Radar;

/// <summary>The radar beam's trigger: reports every blip (tag "Point") it begins to cross.</summary>
public sealed class FlashTriger : Component
{
    /// <summary>The tag of the blip's collider.</summary>
    public const string PointTag = "Point";

    public Gcam gc = null!;

    protected override void Start() => gc = World.MainCamera!.GameObject.GetComponent<Gcam>()!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == PointTag)
        {
            gc.FindPoint();
        }
    }
}
