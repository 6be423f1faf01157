using System.Collections.Frozen;

namespace Ostrana.Desktop.Art;

/// <summary>
/// Draws the game's sprites by name. Safe to call from several threads at once: the recipes and
/// typefaces are immutable and every render draws on its own surface.
/// </summary>
public sealed class ArtLibrary
{
    private readonly FrozenDictionary<string, SpriteRecipe> _recipes;

    public ArtLibrary(string fontDirectory)
    {
        _recipes = SpriteCatalog.Build(new FontSet(fontDirectory));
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
