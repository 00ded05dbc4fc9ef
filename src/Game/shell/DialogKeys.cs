using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// A dialog worked from the keyboard, as desktop dialogs are: while it shows, one of its controls
/// has the focus (drawn with a ring), Tab and the right and down arrows move the focus to the
/// next control, the left and up arrows to the one before, and Enter presses the focused one.
/// The focus starts on the dialog's first control that can be pressed, its confirming answer.
/// Esc, which cancels, is the screen controller's (it closes the topmost thing).
/// </summary>
public sealed class DialogKeys : Component, IUpdatable
{
    private readonly List<Button> controls = [];
    private int focus = -1;

    /// <summary>The control with the focus, or null when the dialog has none that can be pressed.</summary>
    public Button? Focused => focus >= 0 && focus < controls.Count ? controls[focus] : null;

    protected override void OnEnable()
    {
        // Controls come and go with what the dialog asks (an offer shown only with a video ready).
        controls.Clear();
        Collect(GameObject);
        focus = -1;
        MoveFocus(+1);
    }

    protected override void Start()
    {
        // The first time the dialog shows, its controls may come alive after it.
        if (Focused == null)
        {
            MoveFocus(+1);
        }
    }

    protected override void OnDisable()
    {
        foreach (var control in controls)
        {
            control.Focused = false;
        }
    }

    public void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down))
        {
            MoveFocus(+1);
        }
        else if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up))
        {
            MoveFocus(-1);
        }

        if (Focused is not { } current || !Usable(current))
        {
            MoveFocus(+1);
        }

        if (input.GetKeyDown(Key.Return) && Focused is { } focused && Usable(focused))
        {
            focused.Press();
        }
    }

    private static bool Usable(Button b) => b.Interactable && b.GameObject.ActiveInHierarchy;

    private void MoveFocus(int step)
    {
        if (Focused is { } old)
        {
            old.Focused = false;
        }

        for (var tried = 0; tried < controls.Count; tried++)
        {
            focus = (((focus + step) % controls.Count) + controls.Count) % controls.Count;
            if (Usable(controls[focus]))
            {
                controls[focus].Focused = true;
                return;
            }
        }

        focus = -1;
    }

    private void Collect(GameObject go)
    {
        if (go.GetComponent<Button>() is { } button)
        {
            controls.Add(button);
        }

        foreach (var child in go.Children)
        {
            Collect(child);
        }
    }
}
