using System.Diagnostics;

namespace Wraithwatch.Tests;

/// <summary>
/// Starts one of the test helper programs built beside the tests (the game playing itself, the
/// preference writer) as a child process under the same dotnet host, every stream redirected.
/// The helpers exit when their stdin closes, so a child cannot outlive a test run that died.
/// </summary>
internal static class HelperProcess
{
    /// <summary>Starts <paramref name="assembly"/> (a file name beside the tests) with <paramref name="args"/>.</summary>
    public static Process Start(string assembly, params string[] args) => Start(new Dictionary<string, string>(), assembly, args);

    /// <summary>Starts <paramref name="assembly"/> with <paramref name="args"/> and these variables added to its environment.</summary>
    public static Process Start(IReadOnlyDictionary<string, string> environment, string assembly, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return Process.Start(start)!;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
