using Wraithwatch.Tools.ArtGen.Drawing;

namespace Wraithwatch.Tools.ArtGen;

/// <summary>One generated picture: its resource path (folder/name, no extension) and its painter.</summary>
public sealed record Picture(string Path, Func<Raster> Paint);
