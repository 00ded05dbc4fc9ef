using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// Keeps the reward Targets coming back: a hidden target gets no frames of its own, so this
/// component, on their common parent, advances every target's countdown each frame. It also
/// answers a tap the player can see and hear: the find sound, and a flash that swells and fades
/// where the target was. While the apparition shows, no target floats in front of it: one that
/// lies within <see cref="ApparitionClearance"/> of it, seen from the viewer, is placed anew.
/// </summary>
public sealed class RewardTargets : Component, IUpdatable
{
    /// <summary>How long the flash of a tapped target lasts, in real seconds.</summary>
    public const float FlashSeconds = 0.45f;

    /// <summary>The angle around the apparition's centre, seen from the viewer, that no target may take: the apparition's own half-height and a target's size.</summary>
    public const float ApparitionClearance = 22f;

    /// <summary>How many new places a target may try in one frame before it waits for the next.</summary>
    private const int PlacesPerFrame = 8;

    /// <summary>The Targets whose countdowns run here.</summary>
    public List<GetReward> Targets = [];

    /// <summary>The flash shown where a target was tapped; hidden between taps.</summary>
    public SpriteQuad? Flash;

    /// <summary>The apparition, kept clear of targets while it shows; none when null.</summary>
    public GameObject? Apparition;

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
            KeepClearOfApparition(target);
        }

        AnimateFlash();
    }

    /// <summary>Whether <paramref name="target"/> lies in front of the shown apparition, as the viewer sees them.</summary>
    public bool Covers(GetReward target)
    {
        if (Apparition is not { ActiveInHierarchy: true } || !target.GameObject.ActiveSelf)
        {
            return false;
        }

        var viewer = target.target.Transform.Position;
        var toTarget = target.Transform.Position - viewer;
        var toApparition = Apparition.Transform.Position - viewer;
        var cos = Vector3.Dot(toTarget, toApparition) / (toTarget.Length() * toApparition.Length());
        return cos > MathF.Cos(ApparitionClearance * MathF.PI / 180f);
    }

    private void KeepClearOfApparition(GetReward target)
    {
        // Each new place is an ordinary one, drawn as every other; a run of unlucky draws waits for the next frame.
        for (var tries = 0; tries < PlacesPerFrame && Covers(target); tries++)
        {
            target.Spawn();
        }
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
