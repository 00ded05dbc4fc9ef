namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>A test on a real full or read-only disk: skipped, with the reason, where no small disk can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        Skip = SmallDisk.Unavailable;
    }
}
