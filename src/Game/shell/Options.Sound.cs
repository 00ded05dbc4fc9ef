using System.Globalization;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// The sound settings of the options screen: the effects volume (0 to 1, the loudness of the
/// click and of the radar's find sound) and the music flag (the music plays at 1 or more and is
/// paused below), both kept in the preference store; and the flashlight icon.
/// </summary>
public sealed partial class Options
{
    /// <summary>The flashlight icon's picture while the flag is on.</summary>
    public const string FlashLightOnSprite = "Настройки/FLESh2";

    /// <summary>The flashlight icon's picture while the flag is off.</summary>
    public const string FlashLightOffSprite = "Настройки/FLESh";

    /// <summary>Shows the volume as a percentage, saves it and applies it to the effect sounds.</summary>
    public void ChangeVolume(float v)
    {
        volumetxt.Value = Percent(v).ToString(CultureInfo.InvariantCulture) + "%";
        Prefs.SetFloat(PrefKeys.Volume, v);
        SetVolumeToSource(v);
    }

    /// <summary>Saves the music flag and plays or pauses the music by it. No label shows it.</summary>
    public void ChangeMusic(float v)
    {
        Prefs.SetFloat(PrefKeys.Music, v);
        SetMusicToSource(v);
    }

    public void SetVolumeToSource(float v)
    {
        Click.Volume = v;
        Flash.Volume = v;
    }

    /// <summary>
    /// At 1 or more the music plays: a playing source is left alone, so the loop never jumps back,
    /// and a paused one goes on from where it stopped. Anything less pauses it.
    /// </summary>
    public void SetMusicToSource(float v)
    {
        if (v < 1f)
        {
            MusicSource.Pause();
            return;
        }

        if (MusicSource.IsPlaying)
        {
            return;
        }

        if (MusicSource.IsPaused)
        {
            MusicSource.UnPause();
        }
        else
        {
            MusicSource.Play();
        }
    }

    /// <summary>Told the flag's new value whenever the flashlight icon is tapped: the torch light follows it.</summary>
    public event Action<bool>? FlashlightChanged;

    /// <summary>UI action of the flashlight icon: swaps its picture and tells the torch light.</summary>
    public void FlashLightOn()
    {
        flashlight = !flashlight;
        FlashLight.GetComponent<Image>()!.Sprite = Resources.LoadSprite(flashlight ? FlashLightOnSprite : FlashLightOffSprite);
        FlashlightChanged?.Invoke(flashlight);
    }

    /// <summary>v × 100 truncated toward zero, computed in single precision as the label has always shown it (0.29 → 29, 0.999 → 99).</summary>
    public static int Percent(float v)
    {
        var scaled = (float)(v * 100f);
        return (int)scaled;
    }

    partial void SoundAwake()
    {
        volume = StoredSetting.Read(Prefs, Log, "options", PrefKeys.Volume, PrefKeys.DefaultVolume, isVolume: true);

        // The listeners are attached only before the first frame, so these start values reach no listener.
        Volume.Value = volume;
        ChangeVolume(volume);

        music = StoredSetting.Read(Prefs, Log, "options", PrefKeys.Music, PrefKeys.DefaultMusic, isVolume: false);
        Music.Value = music;
        ChangeMusic(music);
    }

    partial void SoundApply()
    {
        SetVolumeToSource(volume);
        SetMusicToSource(music);
    }

    partial void SoundStart()
    {
        Volume.OnValueChanged.AddListener(ChangeVolume);
        Music.OnValueChanged.AddListener(ChangeMusic);
    }
}
