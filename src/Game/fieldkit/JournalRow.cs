using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.FieldKit;

/// <summary>The parts of one row of the journal screen, as the scene's row maker builds them.</summary>
/// <param name="Root">The row, a child of the list.</param>
/// <param name="Open">Opens the row's photo full size; hidden for an entry without one.</param>
/// <param name="Delete">Asks whether to delete the entry.</param>
/// <param name="Thumbnail">The photo, small; hidden for an entry without one.</param>
/// <param name="Title">What and when.</param>
/// <param name="Details">The rest.</param>
public sealed record JournalRow(GameObject Root, Button Open, Button Delete, Image Thumbnail, Text Title, Text Details);
