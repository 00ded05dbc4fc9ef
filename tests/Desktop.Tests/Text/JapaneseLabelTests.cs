using System.Numerics;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.FieldKit;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>
/// The game's Japanese labels as the window lays them out, with the system's fonts, at the
/// default window's scale and at the canvas's own size: a label whose text marks its phrases
/// breaks only at the marks, and no label leaves one or two characters alone on a line of
/// their own (「もら／えます」, 「す。」).
/// </summary>
public sealed class JapaneseLabelTests
{
    private const char Mark = '\u200B';

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void ShortLabelsBreakAtPhrasesAndLeaveNoCharactersAlone(float scale)
    {
        using var renderer = new TextRenderer(SystemFonts.Located);
        var labels = JapaneseLabels();
        Assert.Contains(labels, l => l.Value.Contains(Mark, StringComparison.Ordinal));

        var faults = new List<string>();
        foreach (var label in labels)
        {
            Check(renderer, label, scale, faults);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The sentences the recorder, the camera and the journal show only as the player meets them
    /// (none is on screen when the scene starts), each laid out in the label that shows it.
    /// </summary>
    public static TheoryData<string, string> LaterSentences => new()
    {
        { "EvpRecorder/EvpStatus", EvpTexts.Ready.In(2) },
        { "EvpRecorder/EvpStatus", EvpTexts.NoMicrophone(2) },
        { "EvpRecorder/EvpStatus", EvpTexts.Failed(2) },
        { "EvpRecorder/EvpStatus", EvpTexts.Empty(2) },
        { "PhotoNote", FieldKitTexts.Again(2) },
        { "PhotoNote", FieldKitTexts.NoView(2) },
        { "EncounterJournal/JournalEmpty", JournalTexts.Empty.In(2) },
        { "EncounterJournal/JournalConfirm/Box/Question", JournalTexts.Confirm.In(2) },
    };

    [Theory]
    [MemberData(nameof(LaterSentences))]
    public void SentencesShownLaterBreakAtPhrasesAndLeaveNoCharactersAlone(string path, string sentence)
    {
        using var renderer = new TextRenderer(SystemFonts.Located);
        var label = JapaneseLabels(all: true).Single(l => l.GameObject.Path == "Canvas/" + path);
        label.Value = sentence;

        // A sentence long enough to wrap marks its phrases, so that it breaks only between them.
        var faults = new List<string>();
        var size = ((RectTransform)label.GameObject.Transform).Size * 0.5f;
        if (renderer.Layout(sentence, size, label.FontSize * 0.5f, TextAnchor.MiddleCenter, label.Wrap, label.BestFit, label.MinFontSize * 0.5f).Lines.Count > 1 && !sentence.Contains(Mark, StringComparison.Ordinal))
        {
            faults.Add($"{path}: \"{sentence}\" wraps but marks no phrase");
        }

        Check(renderer, label, 0.5f, faults);
        Check(renderer, label, 1f, faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Check(TextRenderer renderer, Engine.Ui.Text label, float scale, List<string> faults)
    {
        var size = ((RectTransform)label.GameObject.Transform).Size * scale;
        var laid = renderer.Layout(label.Value, new Vector2(size.X, size.Y), label.FontSize * scale, TextAnchor.MiddleCenter, label.Wrap, label.BestFit, label.MinFontSize * scale);
        var lines = laid.Lines.Select(l => label.Value.Substring(l.Start, l.Length)).ToArray();
        var broken = string.Join(" / ", lines);
        for (var i = 0; i + 1 < lines.Length; i++)
        {
            var end = laid.Lines[i].Start + laid.Lines[i].Length;
            bool atParagraph = end < label.Value.Length && label.Value[end] == '\n';
            if (!atParagraph && label.Value.Contains(Mark, StringComparison.Ordinal) && lines[i][^1] != Mark)
            {
                faults.Add($"{label.GameObject.Path}: a phrase is split: {broken}");
            }
        }

        foreach (var line in lines.Length > 1 ? lines : [])
        {
            var letters = line.Count(c => c is not (Mark or ' ' or '。' or '、' or '！' or '？'));
            if (line.Length > 0 && letters <= 2 && line.Any(c => c >= 0x3000))
            {
                faults.Add($"{label.GameObject.Path}: \"{line}\" alone on a line: {broken}");
            }
        }
    }

    /// <summary>Every label of the main scene that shows Japanese (with <paramref name="all"/>, every label), with the game in Japanese and every ritual open (so every tile shows its name).</summary>
    private static List<Engine.Ui.Text> JapaneseLabels(bool all = false) => SceneLabels(2, all);

    /// <summary>The labels of the main scene with the game in <paramref name="language"/> and every ritual open: every label with <paramref name="all"/>, else those that show kana.</summary>
    internal static List<Engine.Ui.Text> SceneLabels(int language, bool all)
    {
        var services = HeadlessServices.InMemory(FileResources.DefaultRoot);
        services.Prefs.SetInt(PrefKeys.FirstLaunch, 1);
        services.Prefs.SetInt(PrefKeys.Language, language);
        services.Prefs.SetInt(PrefKeys.OldPlayerRituals, 1);
        services.Prefs.SetInt(PrefKeys.Money, 100);
        var host = new HeadlessHost(services, WraithwatchGame.Install, 0.25f);
        host.World.RethrowErrors = true;
        host.Boot();
        host.Frames(3);

        var labels = new List<Engine.Ui.Text>();
        host.World.ForEachLoadedComponent(c =>
        {
            if (c is Engine.Ui.Text { Value: var value } text && (all || value.Any(ch => ch is >= '\u3040' and <= '\u30FF')) && text.GameObject.Transform is RectTransform)
            {
                labels.Add(text);
            }
        });
        return labels;
    }
}
