namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>One ritual's pictures: its category, its folder name (the slug) and its motif.</summary>
public sealed record Ritual(Category Category, string Slug, Motif Motif)
{
    /// <summary>The ritual's folder under the resource root.</summary>
    public string Folder => "Ритуалы/" + Category switch
    {
        Category.Light => "безопасные",
        Category.Normal => "опасные",
        _ => "смертельные",
    } + "/" + Slug;
}
