using System.Globalization;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.FieldKit;

/// <summary>
/// The radar's camera: the shutter button (and the P key on the bare radar) takes a photo of the
/// view as the player sees it, without the controls over it, with a stamp of the time and the
/// heading, and writes it to the photo folder. The shutter sounds and the screen flashes white.
/// A photo with the apparition in the frame (its centre inside the view, in front of the camera)
/// is an apparition photo: the first of each appearance pays <see cref="Reward"/> skulls through
/// the wallet; later ones pay nothing. A photo that cannot be written says so and pays nothing.
/// </summary>
public sealed class Shutter : Component, IUpdatable
{
    /// <summary>Skulls for the first apparition photo of each appearance.</summary>
    public const int Reward = 25;

    /// <summary>How long the white flash fades, in real seconds.</summary>
    public const float FlashSeconds = 0.35f;

    /// <summary>How long the note under the radar's readouts stays, in real seconds.</summary>
    public const float NoteSeconds = 4f;

    public Gcam Radar = null!;

    public Player Player = null!;

    public ALLTEXT Texts = null!;

    /// <summary>A full-screen white picture over the radar screen, clear but at a shot.</summary>
    public Image WhiteFlash = null!;

    /// <summary>What the last shot did, in the player's language.</summary>
    public Text Note = null!;

    /// <summary>The band behind the note, shown and faded with it.</summary>
    public Image? NoteBand;

    public AudioSource ShutterSound = null!;

    /// <summary>Where the game's volume is read (the effects volume).</summary>
    public AudioSource EffectsVolume = null!;

    /// <summary>Told of every photo written, with whether it was an apparition photo.</summary>
    public Action<PhotoTaken>? Taken;

    /// <summary>The radar's appearance whose photo has paid; 0 while none has.</summary>
    public int PaidAppearance;

    /// <summary>The last photo's file, null before the first or after a failed one.</summary>
    public string? LastPhoto { get; private set; }

    private float flashLeft;
    private float noteLeft;

    /// <summary>Takes a photo now.</summary>
    public void TakePhoto()
    {
        var language = Texts.getIDLANGUAGE();
        ShutterSound.Volume = EffectsVolume.Volume;
        ShutterSound.Play();
        flashLeft = FlashSeconds;
        WhiteFlash.GameObject.SetActive(true);

        var inFrame = ApparitionInFrame();
        var services = World.Services;
        var picture = services.ViewCapture.Capture(Stamp(language));
        if (picture == null)
        {
            LastPhoto = null;
            Say(FieldKitTexts.NoView(language));
            return;
        }

        var written = services.Photos.Save(picture);
        if (!written.Written)
        {
            LastPhoto = null;
            services.Log.Log($"photo: could not write a photo in {services.Photos.Folder}: {written.Error}");
            Say(FieldKitTexts.Failed(language, services.Photos.Folder, written.Error!));
            return;
        }

        LastPhoto = written.Path;
        var name = Path.GetFileName(written.Path!);
        services.Log.Log($"photo: {written.Path}{(inFrame ? ", the apparition in the frame" : "")}");
        var pays = inFrame && PaidAppearance != Radar.appearances;
        if (pays)
        {
            PaidAppearance = Radar.appearances;
            Player.CheckMoneyChange(Reward);
            Say(FieldKitTexts.Paid(language, Reward));
        }
        else
        {
            // The again note names no file: with one it would not fit its band; the journal lists the photo.
            Say(inFrame ? FieldKitTexts.Again(language) : FieldKitTexts.Saved(language, name));
        }

        Taken?.Invoke(new PhotoTaken(written.Path!, inFrame, pays, Radar.appearances));
    }

    /// <summary>Whether the apparition is shown with its centre inside the view, in front of the camera.</summary>
    public bool ApparitionInFrame()
    {
        if (!Radar.spawned || !Radar.Screamer.ActiveInHierarchy || World.MainCamera is not Camera camera)
        {
            return false;
        }

        var v = camera.WorldToViewportPoint(Radar.Screamer.Transform.Position);
        return v.Z > 0 && v.X >= 0 && v.X <= 1 && v.Y >= 0 && v.Y <= 1;
    }

    protected override void Start()
    {
        WhiteFlash.GameObject.SetActive(false);
        ShowNote(false);
    }

    public void Update()
    {
        // The key works on the bare radar only: a modal screen holds the time still, and a text
        // field (the debug panel's) keeps the keys it is typed with.
        if (World.Input.GetKeyDown(Key.P) && Time.TimeScale > 0f && World.Input.FocusedField == null)
        {
            TakePhoto();
        }

        var dt = Time.UnscaledDeltaTime;
        if (flashLeft > 0f)
        {
            WhiteFlash.Color = Color.White.WithAlpha(0.9f * MathF.Max(0f, flashLeft / FlashSeconds));
            flashLeft -= dt;
            if (flashLeft <= 0f)
            {
                WhiteFlash.GameObject.SetActive(false);
            }
        }

        if (noteLeft > 0f)
        {
            noteLeft -= dt;
            FadeNote(MathF.Min(1f, noteLeft));
            if (noteLeft <= 0f)
            {
                ShowNote(false);
            }
        }
    }

    private void Say(string text)
    {
        Note.Value = text;
        FadeNote(1f);
        ShowNote(true);
        noteLeft = NoteSeconds;
    }

    private void ShowNote(bool shown)
    {
        Note.GameObject.SetActive(shown);
        NoteBand?.GameObject.SetActive(shown);
    }

    private void FadeNote(float alpha)
    {
        Note.Color = Note.Color.WithAlpha(alpha);
        if (NoteBand != null)
        {
            NoteBand.Color = NoteBand.Color.WithAlpha(alpha);
        }
    }

    /// <summary>The photo's stamp: the local date and time, and the heading with its compass point.</summary>
    private string Stamp(int language)
    {
        var view = Radar.Transform.GetChild(0).Position;
        var yaw = MathF.Atan2(view.X, view.Z) * Bearing.Degrees;
        var degrees = (((int)MathF.Round(yaw) % 360) + 360) % 360;
        var now = World.Services.Clock.GetLocalNow();
        return string.Create(CultureInfo.InvariantCulture, $"{now:yyyy-MM-dd HH:mm:ss}   {RadarTexts.Heading(language)} {degrees:000}° {RadarTexts.Point(language, degrees)}");
    }
}
