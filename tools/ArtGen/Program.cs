// ArtGen paints every picture the game ships (radar, sweep, apparition, icons, panels, settings
// toggles, the roulette wheel, each ritual's tile and large picture) from code, so the art can be
// regenerated and reviewed like the rest of the source. It needs no packages: shapes are
// signed-distance functions rasterised with anti-aliasing into a float RGBA buffer, glows are
// blurred copies, and the PNG encoder is in Png/. It builds against the game for the one table it
// paints from, the wheel's sectors.
//
// Run from the repository root:
//     dotnet run --project tools/ArtGen -- src/Game/resources
// Further arguments repaint only the named pictures, e.g. `-- src/Game/resources art/radar`.
// The output is deterministic (fixed noise seeds, no clock), so an unchanged generator
// reproduces the committed files byte for byte.
using System.Globalization;
using Wraithwatch.Tools.ArtGen;
using Wraithwatch.Tools.ArtGen.Pictures;
using Wraithwatch.Tools.ArtGen.Png;

if (args.Length == 0)
{
    Console.Error.WriteLine("usage: ArtGen <resource root> [picture ...]");
    return 2;
}

var root = args[0];
var only = args.Skip(1).ToHashSet(StringComparer.Ordinal);
var unknown = only.Where(name => Catalogue.All.All(p => p.Path != name)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine("unknown picture: " + string.Join(", ", unknown));
    return 2;
}

// Pictures are painted a few at a time (each is independent of the others) and written in
// catalogue order, so the output and the log are the same as from painting one by one.
var painted = Catalogue.All
    .Where(p => only.Count == 0 || only.Contains(p.Path))
    .AsParallel()
    .AsOrdered()
    .WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 2, 1, 6))
    .Select(picture =>
    {
        var raster = picture.Paint();
        return (picture, raster.Width, raster.Height, Bytes: PngWriter.Encode(raster));
    });

foreach (var (picture, width, height, bytes) in painted)
{
    var file = Path.Combine(root, picture.Path + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, bytes);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{picture.Path}.png  {width}x{height}  {bytes.Length} bytes"));
}

// The program icons of Windows and macOS: the game's icon painted at each size they hold.
if (only.Count == 0 || only.Contains("art/app_icon"))
{
    var ico = IconContainers.Ico([.. AppIconArt.WindowsSizes.Select(size => (size, PngWriter.Encode(AppIconArt.Paint(size))))]);
    var icns = IconContainers.Icns([.. AppIconArt.MacEntries.Select(e => (e.Type, PngWriter.Encode(AppIconArt.Paint(e.Size))))]);
    foreach (var (name, bytes) in new[] { ("art/Wraithwatch.ico", ico), ("art/Wraithwatch.icns", icns) })
    {
        var file = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}  {bytes.Length} bytes"));
    }
}

return 0;
