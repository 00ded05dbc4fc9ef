using System.Numerics;
using Wraithwatch.Engine.Physics;

namespace Wraithwatch.Engine.Ui;

/// <summary>
/// Pointer and keyboard input. The host queues events (pointer in canvas space); each frame
/// delivers them in order. A press goes to the topmost active overlay element that takes taps
/// (images and panels block what lies behind them); a press that hits none is cast into the 3D
/// view from the main camera and delivered to the first collider hit (<c>OnMouseDown</c>), and
/// its drag moves the view (<see cref="WorldDragDelta"/>).
/// </summary>
public sealed class UiInput
{
    /// <summary>Canvas units a pointer may move before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly World world;
    private readonly List<InputEvent> queue = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> down = [];
    private readonly List<Canvas> canvases = [];
    private GameObject? pressed;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private Vector2 pressPosition;
    private bool dragging;
    private bool worldDrag;
    private Button? hovered;

    internal UiInput(World world)
    {
        this.world = world;
    }

    private enum Kind
    {
        Down,
        Move,
        Up,
        Wheel,
        KeyDown,
        KeyUp,
        Char,
    }

    /// <summary>The pointer's last position in canvas space.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the pointer is down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>How far a drag that began on the 3D view moved this frame, in canvas units.</summary>
    public Vector2 WorldDragDelta { get; private set; }

    /// <summary>The input field that takes typed characters, or null.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>The pointer went down at a screen point.</summary>
    public void PointerDown(Vector2 canvas) => queue.Add(new InputEvent(Kind.Down, canvas));

    /// <summary>The pointer moved to a screen point.</summary>
    public void PointerMove(Vector2 canvas) => queue.Add(new InputEvent(Kind.Move, canvas));

    /// <summary>The pointer came up at a screen point.</summary>
    public void PointerUp(Vector2 canvas) => queue.Add(new InputEvent(Kind.Up, canvas));

    /// <summary>The wheel turned by <paramref name="notches"/>.</summary>
    public void Wheel(float notches) => queue.Add(new InputEvent(Kind.Wheel, new Vector2(notches, 0)));

    /// <summary>A key went down.</summary>
    public void KeyDown(Key key) => queue.Add(new InputEvent(Kind.KeyDown, default, key));

    /// <summary>A key came up.</summary>
    public void KeyUp(Key key) => queue.Add(new InputEvent(Kind.KeyUp, default, key));

    /// <summary>A character was typed.</summary>
    public void Char(char ch) => queue.Add(new InputEvent(Kind.Char, default, Key.None, ch));

    /// <summary>A press and release at one point, delivered in the next frame.</summary>
    public void Tap(Vector2 canvas)
    {
        PointerMove(canvas);
        PointerDown(canvas);
        PointerUp(canvas);
    }

    /// <summary>True in the frame in which the key went down.</summary>
    public bool GetKeyDown(Key key) => down.Contains(key);

    /// <summary>Takes this frame's press of a key away from whatever asks later in the frame (a layer on top keeps it from the game behind); true when it was pressed.</summary>
    public bool ConsumeKeyDown(Key key) => down.Remove(key);

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => held.Contains(key);

    /// <summary>Gives typed characters to <paramref name="field"/> (null: to none).</summary>
    public void Focus(InputField? field) => FocusedField = field;

    /// <summary>The topmost overlay element under a canvas point that takes taps, or null.</summary>
    public GameObject? HitTest(Vector2 canvas) => UiHitTest.Topmost(world, canvas, CanvasLayer.Overlay, canvases);

    internal void Process()
    {
        WorldDragDelta = Vector2.Zero;
        for (var i = 0; i < queue.Count; i++)
        {
            Handle(queue[i]);
        }

        queue.Clear();
    }

    internal void EndFrame() => down.Clear();

    private void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case Kind.Down:
                Press(e.Position);
                break;
            case Kind.Move:
                Move(e.Position);
                break;
            case Kind.Up:
                Release(e.Position);
                break;
            case Kind.Wheel:
                var over = HitTest(PointerPosition);
                if (over != null && Nearest<IScrollHandler>(over) is GameObject scroller)
                {
                    var components = scroller.Components;
                    for (var i = 0; i < components.Count; i++)
                    {
                        (components[i] as IScrollHandler)?.OnScroll(e.Position.X);
                    }
                }

                break;
            case Kind.KeyDown:
                held.Add(e.Key);
                down.Add(e.Key);
                TypeKey(e.Key);
                break;
            case Kind.KeyUp:
                held.Remove(e.Key);
                break;
            case Kind.Char:
                if (FocusedField is { IsActiveAndEnabled: true } field)
                {
                    field.Type(e.Char);
                }

                break;
        }
    }

    private void TypeKey(Key key)
    {
        if (FocusedField is not { IsActiveAndEnabled: true } field)
        {
            return;
        }

        if (key == Key.Backspace)
        {
            field.Type('\b');
        }
        else if (key is Key.Return or Key.Escape)
        {
            FocusedField = null;
            field.EndEdit();
        }
    }

    /// <summary>Turns the 3D view by a drag that an element passed on (see <see cref="ViewDrag"/>), as if it had started on the view.</summary>
    /// <param name="delta">The pointer's movement in canvas units.</param>
    public void TurnView(Vector2 delta) => WorldDragDelta += delta;

    private void Press(Vector2 p)
    {
        PointerPosition = p;
        PointerHeld = true;
        pressPosition = p;
        dragging = false;
        worldDrag = false;
        pressed = HitTest(p);
        if (pressed == null)
        {
            clickTarget = dragTarget = null;
            FocusedField = null;
            worldDrag = true;
            CastInto3D(p);
            return;
        }

        var ev = new PointerEvent(p, p, Vector2.Zero);
        clickTarget = Nearest<IPointerClickHandler>(pressed);
        dragTarget = Nearest<IDragHandler>(pressed);
        if (FocusedField != null && clickTarget != FocusedField.GameObject)
        {
            FocusedField = null;
        }

        if (Nearest<IPointerDownHandler>(pressed) is GameObject target)
        {
            foreach (var c in target.Components)
            {
                (c as IPointerDownHandler)?.OnPointerDown(ev);
            }
        }
    }

    private void Move(Vector2 p)
    {
        var delta = p - PointerPosition;
        PointerPosition = p;
        if (!PointerHeld)
        {
            Hover(p);
            return;
        }

        if (!dragging && Vector2.Distance(p, pressPosition) > DragThreshold)
        {
            dragging = true;
        }

        if (worldDrag)
        {
            WorldDragDelta += delta;
            return;
        }

        if (dragTarget != null && (dragging || dragTarget == clickTarget || clickTarget == null))
        {
            var ev = new PointerEvent(p, pressPosition, delta);
            foreach (var c in dragTarget.Components)
            {
                if (c is IDragHandler h && c.IsActiveAndEnabled)
                {
                    h.OnDrag(ev);
                }
            }
        }
    }

    /// <summary>The button under a resting pointer shows it is there; the one it left no longer does.</summary>
    private void Hover(Vector2 p)
    {
        var over = HitTest(p);
        var button = over != null && Nearest<IPointerClickHandler>(over) is GameObject target ? target.GetComponent<Button>() : null;
        if (button == hovered)
        {
            return;
        }

        if (hovered != null)
        {
            hovered.Hovered = false;
        }

        hovered = button;
        if (button != null)
        {
            button.Hovered = true;
        }
    }

    private void Release(Vector2 p)
    {
        Move(p);
        PointerHeld = false;
        worldDrag = false;
        var ev = new PointerEvent(p, pressPosition, Vector2.Zero);
        if (pressed != null && Nearest<IPointerUpHandler>(pressed) is GameObject upTarget)
        {
            foreach (var c in upTarget.Components)
            {
                (c as IPointerUpHandler)?.OnPointerUp(ev);
            }
        }

        // A drag that a scroll area or slider took is not a tap.
        var dragTaken = dragging && dragTarget != null && dragTarget != clickTarget;
        if (clickTarget != null && !dragTaken && clickTarget.ActiveInHierarchy && clickTarget.RectTransform.Contains(p))
        {
            foreach (var c in clickTarget.Components.ToArray())
            {
                if (c is IPointerClickHandler h && c.IsActiveAndEnabled)
                {
                    h.OnPointerClick(ev);
                }
            }
        }

        pressed = clickTarget = dragTarget = null;
        dragging = false;
    }

    private void CastInto3D(Vector2 canvas)
    {
        var cam = world.MainCamera;
        if (cam == null)
        {
            return;
        }

        var ray = cam.ViewportPointToRay(canvas / Canvas.ReferenceSize);
        Collider? best = null;
        var bestT = float.MaxValue;
        world.ForEachLoadedComponent(c =>
        {
            if (c is Collider col && col.IsActiveAndEnabled && col.Raycast(ray) is float t && t < bestT)
            {
                best = col;
                bestT = t;
            }
        });

        if (best != null)
        {
            foreach (var c in best.GameObject.Components.ToArray())
            {
                if (c.IsActiveAndEnabled)
                {
                    world.Invoke(c, static x => x.OnMouseDown());
                }
            }
        }
    }

    private static GameObject? Nearest<T>(GameObject from)
    {
        for (var go = from; go != null; go = go.Parent)
        {
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return go;
                }
            }
        }

        return null;
    }

    private readonly record struct InputEvent(Kind Kind, Vector2 Position, Key Key = Key.None, char Char = '\0');
}
