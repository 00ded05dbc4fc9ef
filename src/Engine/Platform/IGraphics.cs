namespace Wraithwatch.Engine.Platform;

/// <summary>Render targets and full-screen material passes for post-processing.</summary>
public interface IGraphics
{
    /// <summary>A new off-screen image of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    RenderTexture CreateRenderTexture(int width, int height);

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> through one pass of a material, or copies it when material is null.</summary>
    void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass);
}
