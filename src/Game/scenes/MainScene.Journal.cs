/*
 * Builds the journal screen in layers: a scrolling list, a full-size photo viewer over it and a
 * delete question on top. One JournalScreen component joins them: it receives the list, viewer and
 * question, and its methods answer their buttons. Rows are not made here but on request, through
 * the MakeRow callback, which leads to JournalRowOf. The finished screen is also handed over
 * through the wiring, which lets the top bar's journal button find it. CloseJournal steps back
 * through the layers before it leaves the screen.
 */
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.FieldKit;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>
    /// Shared by the list and its rows, so a row spans the list exactly.
    /// </summary>
    private const float JournalWidth = 1000f;
    private const float ThumbWidth = 120f;

    /// <summary>
    /// The journal screen, opened from the radar's top bar: the list of entries under the title,
    /// the full-size photo and the delete question over it.
    /// </summary>
    private static GameObject BuildJournalScreen(Wiring w)
    {
        var (kit, options) = (w.Kit, w.Options);
        // The hand-over throws if it happens twice, so this builder may run only once per scene.
        // Its value is read in a join, after the builders have run.
        var screen = w.Made.Journal.Set(kit.Screen(w.Overlay, "EncounterJournal"));
        var viewport = new GameObject("Entries", screen, ui: true).Fill(0, 60, 0, ContentTop);
        viewport.AddComponent(new Image { Color = Color.Clear });
        viewport.AddComponent(new RectMask2D());
        var list = new GameObject("List", viewport, ui: true).RectTransform;
        // Anchored at the viewport's top left with no height yet; half the width left over from
        // the reference width centres it.
        list.Place(new Vector2(0f, 1f), new Vector2(JournalWidth, 0f), new Vector2((Canvas.ReferenceSize.X - JournalWidth) / 2, 0));
        viewport.AddComponent(new ScrollRect { Content = list, Viewport = viewport.RectTransform });
        var empty = w.Follow(kit.Label(screen, "JournalEmpty", "", Theme.BodySize, color: Theme.Ash), JournalTexts.Empty);
        empty.GameObject.Top(ContentTop + 40, ContentWidth, 300);

        w.Follow(kit.TitleBar(screen, "ЖУРНАЛ", "CloseJournal", () => options.Close(screen))!, JournalTexts.Title);
        // Must exist before the viewer and the question, because their buttons bind to its
        // methods. That is why Viewer, PhotoPanel and Confirm are assigned further down and not in
        // this initialiser.
        var journal = screen.AddComponent(new JournalScreen
        {
            Texts = w.Texts,
            List = list,
            EmptyNote = empty,
            EffectsVolume = options.Click,
            MakeRow = (parent, id) => JournalRowOf(kit, parent, id),
        });

        // Over the list: the photo full size (a tap anywhere closes it), then the delete question.
        var viewer = kit.Panel(screen, "ClosePhoto", Theme.Backdrop).GameObject.Fill();
        // The button covers the whole backdrop, and the photo on it does not block taps, so a tap
        // on the picture closes the viewer too.
        viewer.AddComponent(new Button()).OnClick.AddListener(journal.ClosePhoto);
        var photo = kit.Panel(viewer, "Photo", Color.White, blocksTaps: false);
        photo.PreserveAspect = true;
        photo.GameObject.Fill(20, 20, 20, 20);
        journal.Viewer = photo;
        journal.PhotoPanel = viewer;

        var confirm = kit.Panel(screen, "JournalConfirm", Theme.Dimmer).GameObject.Fill();
        var box = kit.Panel(confirm, "Box", Theme.PanelFill, Theme.Corner).GameObject.Center(900, 520);
        w.Follow(kit.Label(box, "Question", "", Theme.BodySize, color: Theme.Bone), JournalTexts.Confirm).GameObject.Top(40, 820, 220);
        var yes = kit.TextButton(box, "ConfirmDelete", "УДАЛИТЬ", journal.ConfirmDelete, danger: true);
        // Offsets of 200 either side of the centre with 380 wide buttons leave a gap of 20 between
        // them.
        yes.GameObject.Anchor(0.5f, 0, 380, Theme.ButtonHeight, -200, 50);
        w.Follow(UiKit.CaptionOf(yes), JournalTexts.Yes);
        var no = kit.TextButton(box, "CancelDelete", "ОТМЕНА", journal.CancelDelete);
        no.GameObject.Anchor(0.5f, 0, 380, Theme.ButtonHeight, 200, 50);
        w.Follow(UiKit.CaptionOf(no), JournalTexts.No);
        box.AddComponent(new DialogKeys());
        journal.Confirm = confirm;
        return screen;
    }

    /// <summary>Esc on the journal closes what lies over its list first, and the screen after.</summary>
    private static void CloseJournal(Options options)
    {
        // Finds the screen by its component, not its name; First throws if no registered screen
        // carries a JournalScreen.
        var root = options.Screens.All.First(s => s.Root.GetComponent<JournalScreen>() != null).Root;
        // A true result means an inner layer was closed and the screen stays open; only false lets
        // the screen itself close.
        if (!root.GetComponent<JournalScreen>()!.CloseTopmost())
        {
            options.Close(root);
        }
    }

    /// <summary>One row: the thumbnail (a control that opens the photo) on the left, the title and the details, the delete control on the right.</summary>
    private static JournalRow JournalRowOf(UiKit kit, GameObject list, long id)
    {
        var row = kit.Panel(list, JournalScreen.ControlName("JournalEntry", id), Theme.ButtonFill, Theme.Corner, blocksTaps: false).GameObject;
        // Starts at the list's top left, 20 units shorter than the row pitch; moving it to its
        // place down the list is left to the caller.
        row.RectTransform.Place(new Vector2(0f, 1f), new Vector2(JournalWidth, JournalScreen.RowPitch - 20), Vector2.Zero, new Vector2(0f, 1f));
        var openArea = new GameObject(JournalScreen.ControlName("OpenJournalPhoto", id), row, ui: true).Anchor(0, 0.5f, ThumbWidth, 190, 15);
        // Invisible, it makes the whole 120 by 190 area the tap target, since the thumbnail inside
        // does not block taps and may fill only part of it.
        openArea.AddComponent(new Image { Color = Color.Clear });
        var open = openArea.AddComponent(new Button());
        var thumb = kit.Panel(openArea, "Thumbnail", Color.White, blocksTaps: false);
        thumb.PreserveAspect = true;
        thumb.GameObject.Fill();
        var heading = kit.Label(row, "Title", "", Theme.SmallSize, TextAnchor.UpperLeft, Theme.Phosphor, glow: true);
        // The left inset of 160 clears the thumbnail, which ends at 135; the right inset of 150
        // clears the delete button, which reaches 130 in from the edge.
        heading.GameObject.Fill(ThumbWidth + 40, 120, 150, 15);
        // Without wrapping, a long title shrinks to fit one line instead of running down into the
        // details.
        heading.Wrap = false;
        heading.BestFit = true;
        var details = kit.Label(row, "Details", "", 32f, TextAnchor.UpperLeft, Theme.Bone);
        details.GameObject.Fill(ThumbWidth + 40, 10, 150, 85);
        details.BestFit = true;
        details.MinFontSize = 24f;
        var delete = kit.CloseButton(row, JournalScreen.ControlName("DeleteJournalEntry", id), () => { });
        delete.GameObject.Anchor(1, 0.5f, 110, 110, -20);
        // Clears whatever the kit attached, so the row is returned with no listeners on its delete
        // button; the receiver adds the real one, as it must for the open button.
        delete.OnClick.RemoveAllListeners();
        return new JournalRow(row, open, delete, thumb, heading, details);
    }
}
