namespace Wraithwatch.Game.FieldKit;

/// <summary>A photo written to <paramref name="Path"/>: whether the apparition was in its frame, whether it paid, and the radar's appearance then.</summary>
public sealed record PhotoTaken(string Path, bool InFrame, bool Paid, int Appearance);
