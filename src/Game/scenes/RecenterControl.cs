using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Scenes;

/// <summary>The options screen's re-centre row and the button in it.</summary>
public sealed record RecenterControl(GameObject Row, Button Button);
