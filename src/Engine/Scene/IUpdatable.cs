namespace Wraithwatch.Engine;

/// <summary>
/// Marks a <see cref="Component"/> that has work to do every frame. Only components that
/// implement it are visited by the frame loop; the rest cost nothing per frame.
/// </summary>
public interface IUpdatable
{
    /// <summary>Every frame while the component is active and enabled, after its <c>Start</c>.</summary>
    void Update();
}
