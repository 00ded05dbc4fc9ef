/*
 * Measures the ritual screens on a headless game booted from a generated folder tree. Run writes
 * the tree first and then boots the host on it, since the files must exist by then. Time covers
 * whole operations in milliseconds and KiB, while Program.Measure covers the per-frame cases. The
 * steps share one host, so each starts from the state the last one left: the grids are rebuilt and
 * relabelled before the light screen is opened and scrolled.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Rituals;

namespace Wraithwatch.Bench;

/// <summary>
/// The ritual grids over a full tree of 57 rituals in a temp folder, every ritual open (an old
/// player): a full build of the three grids (57 name-file reads, tiles made and laid out, the old
/// tiles destroyed), a language refresh of all tiles, and the frame with a category screen shown,
/// still and scrolled by the wheel.
/// </summary>
public static class RitualBench
{
    /// <summary>
    /// The counts add up to 57 (21 + 21 + 15). Each folder string is also the path under the root
    /// where WriteTree puts that category.
    /// </summary>
    private static readonly (string Folder, int Count)[] Categories =
    [
        ("Ритуалы/безопасные/", 21),
        ("Ритуалы/опасные/", 21),
        ("Ритуалы/смертельные/", 15),
    ];

    public static void Run(int frames)
    {
        var root = Directory.CreateTempSubdirectory("ww-bench-rituals-").FullName;
        try
        {
            WriteTree(root);
            var services = HeadlessServices.InMemory(root);
            services.Prefs.SetInt(PrefKeys.Money, 500);
            var host = new HeadlessHost(services, WraithwatchGame.Install, 1f / 60f).Boot();
            host.Frames(5);
            var hub = host.World.Find("Hub")!;
            var grid = hub.GetComponent<SpawnRituals>()!;
            var texts = hub.GetComponent<ALLTEXT>()!;
            Console.WriteLine(FormattableString.Invariant($"ritual grids: {grid.objopen.Count + grid.objclose.Count} tiles"));

            Time("ritual grids full build", 300, () => grid.SetStatONLOAD([], []));
            Time("ritual tiles language refresh", 300, () =>
            {
                // Steps through 0, 1, 2 and back to 0, so each run switches to a different
                // language from the run before.
                texts.idlanguage = (texts.idlanguage + 1) % 3;
                grid.ChangeLanguage("");
            });

            grid.pl.options.OpenRituals();
            grid.pl.options.OpenLightRitual();
            host.Frames(5);
            Program.Measure("light grid shown, frame", frames, host.StepFrame);
            var viewport = grid.LightStart.Parent!.RectTransform.CanvasCenter();
            // Both variables live outside the callback and carry on through Measure's 600 warm-up
            // calls. Those make 20 turns, an even number, so the measured frames begin on a
            // downward sweep.
            var down = true;
            var step = 0;
            Program.Measure("light grid scrolled by the wheel, frame", frames, () =>
            {
                // Down the whole list and back, one notch a frame.
                if (++step % 30 == 0)
                {
                    // Turns on calls 30, 60, 90 and so on: 29 notches down at first, then 30 up,
                    // then 30 down.
                    down = !down;
                }

                // The pointer goes to the centre of the list's parent first, so that the wheel
                // turns over the list; both inputs come before the step whose cost is measured.
                host.World.Input.PointerMove(viewport);
                host.World.Input.Wheel(down ? -1 : 1);
                host.StepFrame();
            });
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Prints averages per run, not per frame: 600 ms over 300 runs gives 2.000 ms. The 20 untimed
    /// runs first absorb JIT and first-use costs.
    /// </summary>
    private static void Time(string what, int runs, Action run)
    {
        for (var i = 0; i < 20; i++)
        {
            run();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++)
        {
            run();
        }

        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(FormattableString.Invariant(
            $"{what}: {clock.Elapsed.TotalMilliseconds / runs:F3} ms, {allocated / 1024.0 / runs:F1} KiB allocated each, over {runs} runs"));
    }

    /// <summary>The game's own language files and art, and 57 rituals with names, descriptions and pictures.</summary>
    private static void WriteTree(string root)
    {
        // GetFiles looks at the top level only, so subfolders are not copied. File.Copy throws if
        // the target exists, which a fresh root avoids.
        foreach (var folder in new[] { "Lenguage", "art" })
        {
            var into = Directory.CreateDirectory(Path.Combine(root, folder)).FullName;
            foreach (var file in Directory.GetFiles(Path.Combine(FileResources.DefaultRoot, folder)))
            {
                File.Copy(file, Path.Combine(into, Path.GetFileName(file)));
            }
        }

        var picture = File.ReadAllBytes(Path.Combine(FileResources.DefaultRoot, "art", "skull.png"));
        var utf8 = new UTF8Encoding(false);
        foreach (var (category, count) in Categories)
        {
            var list = new StringBuilder();
            for (var i = 0; i < count; i++)
            {
                // Names restart at ritual_0 in each category; the category folder keeps them
                // apart.
                var name = "ritual_" + i.ToString(CultureInfo.InvariantCulture);
                list.Append(name).Append('\n');
                var folder = Directory.CreateDirectory(Path.Combine(root, category, name)).FullName;
                File.WriteAllText(Path.Combine(folder, "Name.txt"), $"Ритуал {i}\nRitual {i}\n儀式 {i}\n", utf8);
                foreach (var language in new[] { "Rus", "Eng", "Jpn" })
                {
                    // "Rus text. " has 10 characters, so each description is 1,200 characters
                    // long.
                    File.WriteAllText(Path.Combine(folder, language + ".txt"), string.Concat(Enumerable.Repeat(language + " text. ", 120)), utf8);
                }

                File.WriteAllBytes(Path.Combine(folder, "маленькая.png"), picture);
                File.WriteAllBytes(Path.Combine(folder, "Большая фотка.png"), picture);
            }

            // Lists the ritual folder names, one per line in index order, so the list and the
            // folders made above have to stay in step.
            File.WriteAllText(Path.Combine(root, category, "NameR.txt"), list.ToString(), utf8);
        }
    }
}
