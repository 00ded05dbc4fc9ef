namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>Which of its category's colours a mark is drawn in.</summary>
public enum Tone
{
    /// <summary>The motif itself.</summary>
    Main,

    /// <summary>The one detail that carries the ritual's danger: pale, amber or red by category.</summary>
    Accent,

    /// <summary>The setting behind the motif: walls, floors, faint rings.</summary>
    Dim,
}
