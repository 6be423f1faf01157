using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Menus;

/// <summary>The pictures of a shop item beyond its icon: card backs or faces fanned in the theme's look.</summary>
public sealed class ThemePreview : Component
{
    internal Image[] _backs = [];
    internal CardUI[] _cards = [];
    internal Graphic[] _graphics = [];

    public void Show(ThemeInfo theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        foreach (var back in _backs)
        {
            back.Sprite = theme.InGameSprite;
        }

        if (theme.CardDesignInfo is not { } design)
        {
            return;
        }

        foreach (var card in _cards)
        {
            card.GetComponent<Image>()!.Sprite = design.CardBackground;
            card.SetCardUITheme(design);
        }
    }

    /// <summary>Draws every picture of the preview in one colour, for a theme that is not out yet.</summary>
    public void Silhouette(Color color)
    {
        foreach (var graphic in _graphics)
        {
            graphic.Color = color;
        }
    }
}
