namespace Wraithwatch.Desktop.Tests;

/// <summary>A table of window cases: skipped, with the reason, when there is no X display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = RaylibWindowFixture.SkipReason;
    }
}
