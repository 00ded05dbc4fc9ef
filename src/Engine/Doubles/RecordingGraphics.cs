using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Doubles;

/// <summary>Graphics without a window: render targets are plain records and blits are listed.</summary>
public sealed class RecordingGraphics : IGraphics
{
    private readonly List<(RenderTexture Source, RenderTexture Destination, Material? Material, int Pass)> blits = [];

    /// <summary>Every pass run, in order.</summary>
    public IReadOnlyList<(RenderTexture Source, RenderTexture Destination, Material? Material, int Pass)> Blits => blits;

    /// <inheritdoc/>
    public RenderTexture CreateRenderTexture(int width, int height) => new(width, height);

    /// <inheritdoc/>
    public void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass) => blits.Add((source, destination, material, pass));
}
