namespace Wraithwatch.Game.Tests.Economy;

/// <summary>A test of something only Linux gives (a named pipe made with mkfifo): reported as skipped, with the reason, elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "needs a named pipe (mkfifo), which only the Linux run makes";
        }
    }
}
