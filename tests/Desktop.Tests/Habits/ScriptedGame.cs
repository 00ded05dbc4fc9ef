using Raylib_cs;
using Wraithwatch.Desktop.Tests.Audio;
using Wraithwatch.Desktop.Tests.Camera;

namespace Wraithwatch.Desktop.Tests.Habits;

/// <summary>
/// The real game in a window of the test's display, run by a script in a data folder of its own;
/// <c>{dir}</c> in the script names that folder. Screenshots it took are read back as pictures.
/// </summary>
public sealed class ScriptedGame : IDisposable
{
    public string Dir { get; } = Directory.CreateTempSubdirectory("wraithwatch-habits-").FullName;

    public void Dispose() => Directory.Delete(Dir, recursive: true);

    /// <summary>Runs the script (with --fixed-dt and a seed) and the extra options; returns the exit code and what the game wrote.</summary>
    public (int ExitCode, string Output) Run(string script, params string[] options)
    {
        var file = Path.Combine(Dir, "script.txt");
        File.WriteAllText(file, script.Replace("{dir}", Dir, StringComparison.Ordinal));
        string[] args = ["--data-dir", Path.Combine(Dir, "data"), "--fixed-dt", "0.0333", "--seed", "7", "--script", file, .. options];
        return GameProcess.Run(args, new Dictionary<string, string>(), TimeSpan.FromSeconds(90));
    }

    /// <summary>A screenshot the script took, as <c>screenshot {dir}/NAME.png</c>.</summary>
    internal Picture Shot(string name)
    {
        var image = Raylib.LoadImage(Path.Combine(Dir, name + ".png"));
        try
        {
            Assert.True(image.Width > 0, $"the screenshot {name} was not written");
            return Picture.From(image, bottomUp: false);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// How alike two pictures are over a rectangle: the correlation of their blocks' brightness,
    /// 1 for the same picture (or one uniformly brighter), near 0 for unrelated ones. A lamp that
    /// flickers changes the brightness everywhere, not the correlation; a turned view changes it.
    /// </summary>
    internal static double Likeness(Picture a, Picture b, int x, int y, int w, int h, int block = 10)
    {
        var pa = new List<double>();
        var pb = new List<double>();
        for (var by = y; by + block <= y + h; by += block)
        {
            for (var bx = x; bx + block <= x + w; bx += block)
            {
                pa.Add(Picture.Luma(a.Mean(bx, by, block, block)));
                pb.Add(Picture.Luma(b.Mean(bx, by, block, block)));
            }
        }

        var (ma, mb) = (pa.Average(), pb.Average());
        double cov = 0, va = 0, vb = 0;
        for (var i = 0; i < pa.Count; i++)
        {
            cov += (pa[i] - ma) * (pb[i] - mb);
            va += (pa[i] - ma) * (pa[i] - ma);
            vb += (pb[i] - mb) * (pb[i] - mb);
        }

        return va == 0 || vb == 0 ? (va == vb ? 1 : 0) : cov / Math.Sqrt(va * vb);
    }
}
