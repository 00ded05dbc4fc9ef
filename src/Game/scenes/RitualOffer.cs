using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Scenes;

/// <summary>Message 4's controls: the buy button, the question with the ritual's name, and the price.</summary>
public sealed record RitualOffer(Button Buy, Text Name, Text Cost);
