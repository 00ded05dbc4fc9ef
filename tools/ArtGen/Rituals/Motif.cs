namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>Paints one ritual's motif with the pen; the random source varies small details by ritual.</summary>
public delegate void Motif(Sketch sketch, Pen pen, Rng random);
