namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>The colour a fill puts at a point (pixel centres are at +0.5).</summary>
public delegate Rgba Paint(float x, float y);
