using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Scenes;

/// <summary>A message that opens a category for skulls, and its buy button.</summary>
public sealed record CategoryOffer(GameObject Message, Button Buy);
