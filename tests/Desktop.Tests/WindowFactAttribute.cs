namespace Wraithwatch.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, with the reason, when there is no X display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = RaylibWindowFixture.SkipReason;
    }
}
