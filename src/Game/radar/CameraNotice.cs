using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// Tells the player, once at the start of play, that the picture behind the radar is a virtual
/// room because no camera was found, and how to choose one. It shows only when the camera says it
/// is such a stand-in, for <see cref="Seconds"/> seconds of real time, and fades over the last one;
/// it goes at once when the player chooses a camera in the settings. It stands beside the
/// apparition's place, so an apparition that appears meanwhile leaves it be.
/// </summary>
public sealed class CameraNotice : Component, IUpdatable
{
    /// <summary>How long the notice stays, in seconds of unscaled time.</summary>
    public const float Seconds = 15f;

    /// <summary>The settings' camera choice; a camera chosen there ends the note, whose advice is then taken.</summary>
    public CameraChoice? Choice;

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
        if (Choice != null)
        {
            Choice.CameraChanged += End;
        }
    }

    protected override void OnDestroy()
    {
        if (Choice != null)
        {
            Choice.CameraChanged -= End;
        }
    }

    public void Update()
    {
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            End();
            return;
        }

        var alpha = Math.Min(1f, left);
        for (var i = 0; i < Fading.Length; i++)
        {
            Fading[i].Color = colors[i].WithAlpha(colors[i].A * alpha);
        }
    }

    private void End()
    {
        left = 0f;
        GameObject.SetActive(false);
    }
}
