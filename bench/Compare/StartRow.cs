namespace Wraithwatch.Bench.Compare;

/// <summary>One start-up row: the game's and the bare window's exec → first frame, pair by pair.</summary>
internal sealed class StartRow
{
    private readonly List<double> ratios = [];
    private readonly List<double> game = [];
    private readonly List<double> bare = [];

    public void Add(RunResult gameRun, RunResult bareRun)
    {
        var g = gameRun["first_main_frame_ms"];
        var b = bareRun["exec_to_first_frame_ms"];
        game.Add(g);
        bare.Add(b);
        ratios.Add(g / b);
    }

    public void Report(Report report, string figure, string goal, double limit) =>
        report.Row(figure, Spread.Of(ratios), goal, limit,
            $"game {Spread.Of(game).Format("F0")} ms, bare window {Spread.Of(bare).Format("F0")} ms");
}
