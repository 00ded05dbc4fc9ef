using Wraithwatch.Engine;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// "Quit the game?", asked when the player presses Esc on the bare radar, as a desktop game
/// asks before closing: yes ends the game, no (or Esc again) goes back to the radar.
/// </summary>
public sealed class QuitQuestion : Component
{
    /// <summary>The question's panel, shown while it is asked.</summary>
    public GameObject Panel = null!;

    /// <summary>Played by both answers; none in scenes without sounds.</summary>
    public AudioSource? Click;

    public bool IsAsking => Panel.ActiveSelf;

    public void Ask()
    {
        Click?.Play();
        Panel.SetActive(true);
    }

    /// <summary>The answer "no": back to the radar.</summary>
    public void KeepPlaying()
    {
        Click?.Play();
        Panel.SetActive(false);
    }

    /// <summary>The answer "yes": the host closes the game after this frame.</summary>
    public void QuitGame()
    {
        Click?.Play();
        World.Quit();
    }
}
