using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.FieldKit;

namespace Wraithwatch.Game.Tests.FieldKit;

/// <summary>
/// The note of a shot shares the strip under the top bar with the radar's status: it stands over
/// the status words on an opaque band of its own, so that the two never show through each other,
/// and it reaches neither the hint under them nor (see the apparition's clearance) the apparition.
/// </summary>
public sealed class PhotoNoteTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_note_of_a_shot_hides_the_status_under_it_and_leaves_the_hint_clear(int language)
    {
        var game = GameFixture.InLanguage(language);
        game.Tap("TakePhoto");

        var band = game.Object("Canvas/PhotoNoteBand");
        Assert.True(game.Shown("Canvas/PhotoNote"));
        Assert.True(band.ActiveInHierarchy);
        Assert.Equal(1f, band.GetComponent<Image>()!.Color.A);
        var cover = CanvasBox.Of(band);
        foreach (var words in new[] { "Canvas/RadarScreen/ScanStatus", "Canvas/RadarScreen/DetectedStatus", "Canvas/PhotoNote" })
        {
            Assert.True(cover.Holds(CanvasBox.Of(game.Object(words))), $"{words} {CanvasBox.Of(game.Object(words))} is not under the note's band {cover}");
        }

        var canvas = game.Object("Canvas").Children.ToList();
        Assert.True(canvas.IndexOf(game.Object("Canvas/RadarScreen")) < canvas.IndexOf(band), "the band is drawn under the status");
        Assert.True(canvas.IndexOf(band) < canvas.IndexOf(game.Object("Canvas/PhotoNote")), "the note is drawn over its band");

        Assert.True(game.Shown("Canvas/Message"));
        Assert.False(cover.Overlaps(CanvasBox.Of(game.Object("Canvas/Message"))), $"the note's band {cover} covers the hint {CanvasBox.Of(game.Object("Canvas/Message"))}");

        game.Wait(Shutter.NoteSeconds + 0.5);
        Assert.False(band.ActiveInHierarchy);
        Assert.False(game.Shown("Canvas/PhotoNote"));
    }
}
