namespace Ostrana.Desktop.Art;

/// <summary>
/// Draws the game's sprites by name. Safe to call from several threads at once: the recipes and
/// typefaces are immutable and every render draws on its own surface.
/// </summary>
public sealed class ArtLibrary
{
    private readonly Dictionary<string, SpriteRecipe> _recipes;

    internal ArtLibrary(FontSet fonts)
    {
        _recipes = SpriteCatalog.Build(fonts);
    }

    /// <summary>Renders <paramref name="spriteName"/>; false for a name this library does not draw.</summary>
    public bool TryRender(string spriteName, out ArtImage image)
    {
        if (!_recipes.TryGetValue(spriteName, out var recipe))
        {
            image = default;
            return false;
        }

        image = ArtSurface.Render(recipe.Width, recipe.Height, recipe.Draw);
        return true;
    }
}
