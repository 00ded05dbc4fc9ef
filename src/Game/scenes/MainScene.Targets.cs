using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Physics;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The floating reward targets: a few glowing wisps around the viewer in the 3D view, apart from
/// the world that the radar turns to each bearing, so they stay where they were placed.
/// </summary>
public static partial class MainScene
{
    /// <summary>How many targets float at once.</summary>
    public const int RewardTargetCount = 3;

    private const float WispSize = 1.1f;

    private static void BuildTargets(Scene scene, UiKit kit, GameObject viewer, Options options, GameObject apparition)
    {
        var root = scene.CreateRoot("RewardTargets");
        var caller = root.AddComponent(new RewardTargets
        {
            Options = options,
            Apparition = apparition,
            Sound = new GameObject("TargetSound", root).AddComponent(new AudioSource { Clip = kit.Clip("audio/find") }),
        });

        var wisp = kit.Sprite("art/wisp");
        for (var i = 0; i < RewardTargetCount; i++)
        {
            var target = new GameObject("RewardTarget", root);
            target.AddComponent(new SpriteQuad { Sprite = wisp, Size = new Vector2(WispSize, WispSize) });
            var reward = kit.Named(target.AddComponent(new GetReward { target = viewer }));
            var hit = new GameObject("ClickObject", target);
            hit.AddComponent(new SphereCollider { Radius = WispSize * 0.6f });
            hit.AddComponent(new ClickObject());
            caller.Targets.Add(reward);
        }

        var flash = new GameObject("TargetFlash", root);
        caller.Flash = flash.AddComponent(new SpriteQuad { Sprite = wisp, Size = new Vector2(WispSize, WispSize) });
        flash.SetActive(false);
    }
}
