using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The player's torch, switched by the flashlight icon of the options screen: it lights what the
/// camera films. A stand-in camera (the virtual room) lights its own scene, its lamp burning
/// brighter; over a real camera's picture a warm spot of light shows where the torch points. The
/// spot lies on the camera picture, under the filters, which treat it as part of the picture, and
/// takes the picture's tint (night vision's green).
/// </summary>
public sealed class TorchLight : Component, IUpdatable
{
    /// <summary>The screen controller whose flashlight flag the torch follows.</summary>
    public Options Options = null!;

    /// <summary>The spot of light over a real camera's picture; hidden while the torch is off.</summary>
    public Image Spot = null!;

    /// <summary>The camera picture, whose tint the spot takes.</summary>
    public RawImage Picture = null!;

    /// <summary>Whether the torch is lit now.</summary>
    public bool Lit { get; private set; }

    protected override void Awake() => Options.FlashlightChanged += Switch;

    protected override void Start() => Switch(Options.flashlight);

    protected override void OnDestroy() => Options.FlashlightChanged -= Switch;

    public void Update()
    {
        if (Spot.GameObject.ActiveSelf)
        {
            Spot.Color = Picture.Color;
        }
    }

    private void Switch(bool on)
    {
        Lit = on;
        var camera = World.Services.Camera;
        camera.SetTorch(on);
        Spot.GameObject.SetActive(on && !camera.IsStandIn);
    }
}
