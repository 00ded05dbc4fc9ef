namespace Wraithwatch.Engine.Tests.Services;

/// <summary>A test that needs the power-loss shim, which needs a C compiler (gcc); skipped, saying so, without one.</summary>
public sealed class PowerLossFactAttribute : FactAttribute
{
    public PowerLossFactAttribute()
    {
        if (PowerLossShim.Unavailable is string why)
        {
            Skip = why;
        }
    }
}
