using System.Numerics;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine;
using Wraithwatch.Game.FieldKit;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>Every note a shot leaves fits the band under the top bar, in each language, at the default window's scale and at the canvas's own size.</summary>
public sealed class PhotoNoteFitTests
{
    // A folder deep in a profile, its names without a space to break the line at.
    private const string LongFolder = "/home/a-player-with-a-long-name/Documents/Синхронизация/Фотографии-игр/2027/Wraithwatch-снимки";

    public static TheoryData<int> Languages => [0, 1, 2];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryNoteOfAShotFitsItsBand(int language)
    {
        using var renderer = new TextRenderer(SystemFonts.Located);
        var label = JapaneseLabelTests.SceneLabels(language, all: true).Single(l => l.GameObject.Path == "Canvas/PhotoNote");
        string[] notes =
        [
            FieldKitTexts.Paid(language, Shutter.Reward),
            FieldKitTexts.Again(language),
            FieldKitTexts.Saved(language, "Wraithwatch 2027-01-03 07-43-00 (2).png"),
            FieldKitTexts.NoView(language),
            FieldKitTexts.Failed(language, LongFolder, $"Access to the path '{LongFolder}/Wraithwatch 2027-01-03 07-43-00.png' is denied."),
            FieldKitTexts.Failed(language, "/tmp", "Disk full."),
        ];

        foreach (var scale in new[] { 0.5f, 1f })
        {
            var size = ((RectTransform)label.GameObject.Transform).Size * scale;
            foreach (var note in notes)
            {
                var laid = renderer.Layout(note, new Vector2(size.X, size.Y), label.FontSize * scale, label.Alignment, label.Wrap, label.BestFit, label.MinFontSize * scale);
                Assert.True(laid.Fits, $"\"{note}\" needs {laid.Lines.Count} lines, {laid.Height} high, in a band {size.Y} high at scale {scale}");
            }
        }
    }
}
