using System.CommandLine;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop;

/// <summary>The command line's <c>--ads</c>: how the house-ad network behaves.</summary>
public static class AdsOption
{
    public static Option<AdSettings> Create() => new("--ads")
    {
        Description = "House adverts: normal (realistic delays), instant (everything at once, 1 s videos) or none (no fill)",
        DefaultValueFactory = _ => AdSettings.Normal,
        CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            if (AdSettings.Parse(text) is { } settings)
            {
                return settings;
            }

            r.AddError($"--ads expects {string.Join(", ", AdSettings.Names.SkipLast(1))} or {AdSettings.Names[^1]}, not \"{text}\".");
            return AdSettings.Normal;
        },
    };
}
