using System.Numerics;
using Wraithwatch.Engine;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// Keeps the reward Targets coming back: a hidden target gets no frames of its own, so this
/// component, on their common parent, advances every target's countdown each frame. It also
/// answers a tap the player can see and hear: the find sound, and a flash that swells and fades
/// where the target was.
/// </summary>
public sealed class RewardTargets : Component
{
    /// <summary>How long the flash of a tapped target lasts, in real seconds.</summary>
    public const float FlashSeconds = 0.45f;

    /// <summary>The Targets whose countdowns run here.</summary>
    public List<GetReward> Targets = [];

    /// <summary>The flash shown where a target was tapped; hidden between taps.</summary>
    public SpriteQuad? Flash;

    /// <summary>Played on a tap.</summary>
    public AudioSource? Sound;

    private float[] lastCountdown = [];
    private float flashLeft;

    protected override void Start() => lastCountdown = new float[Targets.Count];

    protected override void Update()
    {
        for (var i = 0; i < Targets.Count; i++)
        {
            var target = Targets[i];

            // A countdown that went up since the last frame is a tap: only a tap sets it.
            if (target.t > lastCountdown[i])
            {
                Show(target.Transform.Position);
            }

            target.Tic();
            lastCountdown[i] = target.t;
        }

        AnimateFlash();
    }

    private void Show(Vector3 at)
    {
        Sound?.Play();
        if (Flash == null)
        {
            return;
        }

        Flash.Transform.Position = at;
        Flash.Transform.LookAt(20f * at, Vector3.UnitY);
        Flash.GameObject.SetActive(true);
        flashLeft = FlashSeconds;
    }

    private void AnimateFlash()
    {
        if (Flash == null || flashLeft <= 0)
        {
            return;
        }

        flashLeft -= Time.UnscaledDeltaTime;
        var k = Math.Clamp(flashLeft / FlashSeconds, 0f, 1f);
        Flash.Transform.LocalScale = Vector3.One * (1f + (2f * (1f - k)));
        Flash.Color = Color.White.WithAlpha(k);
        if (flashLeft <= 0)
        {
            Flash.GameObject.SetActive(false);
        }
    }
}
