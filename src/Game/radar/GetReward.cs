using System.Numerics;
using Wraithwatch.Engine;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// A reward target floating around the viewer in the 3D view: placed at a random point 10 units
/// from the origin, its picture turned to face the viewer. A tap hides it and starts a 10-second
/// countdown that brings it back somewhere else while <see cref="Tic"/> is called every frame.
/// The tap pays nothing.
/// </summary>
public sealed class GetReward : Component
{
    /// <summary>How far from the origin a target floats.</summary>
    public const float Distance = 10f;

    /// <summary>How long a tapped target stays hidden, in scaled seconds.</summary>
    public const float HiddenSeconds = 10f;

    /// <summary>The object the target turns away from (the viewer).</summary>
    public GameObject target = null!;

    /// <summary>Seconds until the hidden target shows again; above 0 only after a tap.</summary>
    public float t;

    /// <summary>Told of every tap, after the target has hidden.</summary>
    public event Action<GetReward>? Tapped;

    /// <summary>Places the target at a random point of the sphere of <see cref="Distance"/> and turns its forward axis away from <see cref="target"/>.</summary>
    public void Spawn()
    {
        var p = Random.OnUnitSphere() * Distance;
        Transform.Position = p;
        var viewer = target.Transform.Position;
        Transform.LookAt(20f * (p - viewer), Vector3.UnitY);
    }

    /// <summary>Hides the target, with its hit area, for <see cref="HiddenSeconds"/>.</summary>
    public void Click()
    {
        t = HiddenSeconds;
        GameObject.SetActive(false);
        Tapped?.Invoke(this);
    }

    /// <summary>Advances the countdown by one frame of scaled time; when it runs out the target shows again at a new place.</summary>
    public void Tic()
    {
        if (t <= 0)
        {
            return;
        }

        t -= World.Time.DeltaTime;
        if (t <= 0)
        {
            GameObject.SetActive(true);
            Spawn();
        }
    }

    protected override void Start() => Spawn();
}
