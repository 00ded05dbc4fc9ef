/*
 * Prints how many bytes the test's thread allocates per click and per frame while the roulette is
 * spun, for someone to read in the test output; it asserts nothing. The whole scenario is played
 * twice in one process, and only the second round writes lines, so one-time costs such as type
 * loading fall into the silent first round. Each round opens the roulette, spins three times and
 * closes with a few idle measurements for comparison.
 */
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Roulette;
using Wraithwatch.Tests;

namespace Wraithwatch.Game.Tests.Scenes;

public sealed class ProbeTmp(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        for (var round = 0; round < 2; round++)
        {
            var game = new GameFixture(dt: 0.0333f, replace: s => s with { Audio = new SilentAudio(), Random = new SeededRandom(1) }).Start();
            game.Run(["click OpenRuletka"]);
            game.Wait(2);
            // Sums the purchase clicks and the frames of the three spins; the closing clicks are
            // only printed on their own.
            long total = 0;
            for (var spin = 0; spin < 3; spin++)
            {
                var (b, _) = ThreadAllocations.Count(() => game.Run(["click buyProkrutka"]));
                if (round == 1) { output.WriteLine($"spin {spin} click: {b} B"); }
                total += b;
                // 150 frames of 0.0333 s follow a spin for about 5 s of game time.
                for (var i = 0; i < 150; i++)
                {
                    var (a, p) = ThreadAllocations.Count(() => game.Frames(1));
                    total += a;
                    if (a > 0 && round == 1)
                    {
                        output.WriteLine($"spin {spin} frame {i}: {a} B paused={p} start={game.Single<Koleso>().start}");
                    }
                }

                var (c, _) = ThreadAllocations.Count(() => game.Run(["click? CloseGlobalMessage"]));
                if (round == 1) { output.WriteLine($"spin {spin} close: {c} B"); }
            }

            if (round == 1) { output.WriteLine($"total frames {total} B"); }
            var (n1, _) = ThreadAllocations.Count(() => game.Run(["click? NoSuchThing"]));
            var (n2, _) = ThreadAllocations.Count(() => game.Run(["click? CloseGlobalMessage"]));
            var (n3, _) = ThreadAllocations.Count(() => game.Frames(1));
            if (round == 1) { output.WriteLine($"no-op click {n1} B, close again {n2} B, a frame {n3}"); }
        }
    }
}
