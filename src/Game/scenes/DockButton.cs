using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// A screen's button in the radar screen's dock, declared by the screen's own builder: the dock
/// lays its buttons out evenly, lowest <see cref="Slot"/> leftmost.
/// </summary>
/// <param name="Made">Runs with the button once it is made (for a caption the text tables fill by field).</param>
public sealed record DockButton(int Slot, string Action, string Icon, string Caption, Action Open, TextRow? Text = null, Action<Button>? Made = null);
