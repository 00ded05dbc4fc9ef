namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>The three ritual categories, by the resource folder their rituals live in.</summary>
public enum Category
{
    Light,
    Normal,
    Hard,
}
