using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// Tells the player, once at the start of play, that the picture behind the radar is a virtual
/// room because no camera was found, and how to choose one. It shows only when the camera says it
/// is such a stand-in, for <see cref="Seconds"/> seconds of real time, and fades over the last one;
/// an apparition that appears meanwhile ends it at once.
/// </summary>
public sealed class CameraNotice : Component, IUpdatable
{
    /// <summary>How long the notice stays, in seconds of unscaled time.</summary>
    public const float Seconds = 15f;

    /// <summary>The radar; the note gives way for good when an apparition appears, which it must not hide.</summary>
    public Gcam? Radar;

    /// <summary>The panel and label whose colours fade out.</summary>
    public Graphic[] Fading = [];

    private float left;
    private Color[] colors = [];

    protected override void Start()
    {
        if (!World.Services.Camera.IsStandIn)
        {
            GameObject.SetActive(false);
            return;
        }

        left = Seconds;
        colors = Array.ConvertAll(Fading, g => g.Color);
    }

    public void Update()
    {
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f || Radar?.spawned == true)
        {
            GameObject.SetActive(false);
            return;
        }

        var alpha = Math.Min(1f, left);
        for (var i = 0; i < Fading.Length; i++)
        {
            Fading[i].Color = colors[i].WithAlpha(colors[i].A * alpha);
        }
    }
}
