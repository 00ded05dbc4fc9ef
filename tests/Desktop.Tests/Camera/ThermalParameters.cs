namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>The thermal material's parameters as the game's effect component sets them, with its defaults.</summary>
internal sealed record ThermalParameters(
    float HotLight = 0.3f,
    float BlurAmount = 0.5f,
    float DimensionsX = 0.5f,
    float DimensionsY = 0.5f,
    float Random1 = 0.3f,
    float Random2 = 0.7f);
