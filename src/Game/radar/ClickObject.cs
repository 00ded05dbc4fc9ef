using Wraithwatch.Engine;

namespace Wraithwatch.Game.Radar;

/// <summary>The hit area of a reward target (a child of it, with a 3D collider): a tap on it goes to the target.</summary>
public sealed class ClickObject : Component
{
    protected override void OnMouseDown() => GameObject.Parent?.GetComponent<GetReward>()?.Click();
}
