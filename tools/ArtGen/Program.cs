// ArtGen paints every picture the game ships (radar, sweep, apparition, icons, panels, settings
// toggles) from code, so the art can be regenerated and reviewed like the rest of the source.
// It has no dependencies: shapes are signed-distance functions rasterised with anti-aliasing
// into a float RGBA buffer, glows are blurred copies, and the PNG encoder is in Png/.
//
// Run from the repository root:
//     dotnet run --project tools/ArtGen -- src/Game/resources
// Further arguments repaint only the named pictures, e.g. `-- src/Game/resources art/radar`.
// The output is deterministic (fixed noise seeds, no clock), so an unchanged generator
// reproduces the committed files byte for byte.
using System.Globalization;
using Wraithwatch.Tools.ArtGen;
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

foreach (var picture in Catalogue.All.Where(p => only.Count == 0 || only.Contains(p.Path)))
{
    var raster = picture.Paint();
    var bytes = PngWriter.Encode(raster);
    var file = Path.Combine(root, picture.Path + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, bytes);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{picture.Path}.png  {raster.Width}x{raster.Height}  {bytes.Length} bytes"));
}

return 0;
