using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// Keeps the reward Targets coming back: a hidden target gets no frames of its own, so this
/// component, on their common parent, advances every target's countdown each frame. It also
/// answers a tap the player can see and hear: the find sound, and a flash that swells and fades
/// where the target was.
/// </summary>
public sealed class RewardTargets : Component, IUpdatable
{
    /// <summary>How long the flash of a tapped target lasts, in real seconds.</summary>
    public const float FlashSeconds = 0.45f;

    /// <summary>The Targets whose countdowns run here.</summary>
    public List<GetReward> Targets = [];

    /// <summary>The flash shown where a target was tapped; hidden between taps.</summary>
    public SpriteQuad? Flash;

    /// <summary>Played on a tap.</summary>
    public AudioSource? Sound;

    /// <summary>The screen controller, whose click sound carries the effects volume.</summary>
    public Options Options = null!;

    private float flashLeft;

    protected override void Awake()
    {
        foreach (var target in Targets)
        {
            target.Tapped += Show;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var target in Targets)
        {
            target.Tapped -= Show;
        }
    }

    public void Update()
    {
        foreach (var target in Targets)
        {
            target.Tic();
        }

        AnimateFlash();
    }

    private void Show(GetReward target)
    {
        var at = target.Transform.Position;
        if (Sound != null)
        {
            Sound.Volume = Options.Click.Volume;
            Sound.Play();
        }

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
