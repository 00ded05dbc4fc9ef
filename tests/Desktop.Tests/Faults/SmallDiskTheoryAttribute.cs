namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>A table of cases on a real full or read-only disk: skipped, with the reason, where no small disk can be mounted.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        Skip = SmallDisk.Unavailable;
    }
}
