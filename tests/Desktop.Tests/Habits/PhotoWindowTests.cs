using System.Text.Json;
using Raylib_cs;
using Wraithwatch.Desktop.Tests.Camera;

namespace Wraithwatch.Desktop.Tests.Habits;

/// <summary>
/// The radar camera in a real window: a photo is the view without the controls, with its stamp;
/// with the apparition ahead it shows it and pays 25 skulls, turned away it shows the empty room
/// and pays nothing.
/// </summary>
[Collection(GameWindowCollection.Name)]
public sealed class PhotoWindowTests : IDisposable
{
    private readonly ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    [WindowFact]
    public void A_photo_is_the_view_without_the_controls_and_pays_only_with_the_apparition_in_it()
    {
        var (code, output) = game.Run("""
            click SelectEng
            click? CloseMessage
            key F9
            click Time3
            type 0
            click SetAngle
            click Time1
            type 1
            click SetTimeToSpawn
            click closeCheat
            wait 2
            dump {dir}/before.json
            click TakePhoto
            wait 1
            screenshot {dir}/screen.png
            drag Radar 1500 0
            wait 1
            click TakePhoto
            dump {dir}/after.json
            """, "--camera", "none", "--photos-dir", Path.Combine(game.Dir, "photos"));
        Assert.True(code == 0, $"the game ended with {code}: {output}");

        Assert.Equal(25, Money("after") - Money("before"));
        var files = Directory.GetFiles(Path.Combine(game.Dir, "photos"), "*.png").OrderBy(File.GetLastWriteTimeUtc).ThenBy(f => f.Length).ToArray();
        Assert.Equal(2, files.Length);
        var (ahead, away) = (Load(files[0]), Load(files[1]));
        var screen = game.Shot("screen");
        Assert.Equal((screen.Width, screen.Height), (ahead.Width, ahead.Height));

        // The apparition stands in the middle of the view ahead; turned away, the room there is dark.
        var (w, h) = (ahead.Width, ahead.Height);
        var middle = (x: w * 35 / 100, y: h * 25 / 100, w: w * 30 / 100, h: h * 30 / 100);
        var lit = Picture.Luma(ahead.Mean(middle.x, middle.y, middle.w, middle.h));
        var dark = Picture.Luma(away.Mean(middle.x, middle.y, middle.w, middle.h));
        Assert.True(lit > dark + 0.08, $"the apparition is not in the photo: {lit:0.000} against {dark:0.000} turned away");

        // No dock: where the window shows its icons and captions, the photo shows the room.
        var dock = (y: h * 88 / 100, h: h * 10 / 100);
        var dockGreen = screen.Mean(0, dock.y, w, dock.h).G;
        var photoGreen = ahead.Mean(0, dock.y, w, dock.h).G;
        Assert.True(dockGreen > photoGreen + 0.02, $"the dock is in the photo: green {photoGreen:0.000} against the window's {dockGreen:0.000}");

        // The stamp: amber writing in the lower right corner.
        var (r, _, b) = ahead.Mean(w / 2, h - (h * 4 / 100), w / 2 - 4, h * 3 / 100);
        Assert.True(r > b + 0.05, $"no stamp in the photo's corner: red {r:0.000}, blue {b:0.000}");
    }

    private int Money(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.Dir, dump + ".json")));
        return doc.RootElement.GetProperty("prefs").GetProperty("Money").GetInt32();
    }

    private static Picture Load(string file)
    {
        var image = Raylib.LoadImage(file);
        try
        {
            Assert.True(image.Width > 0, $"{file} is no picture");
            return Picture.From(image, bottomUp: false);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
