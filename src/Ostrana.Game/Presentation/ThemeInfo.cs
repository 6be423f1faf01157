using Ostrana.Engine.Rendering;

namespace Ostrana.Game.Presentation;

/// <summary>One cosmetic theme as the shop sells it.</summary>
public sealed class ThemeInfo
{
    public ThemeType Type { get; init; }
    public int Id { get; init; }

    /// <summary>Level from which it can be bought; -1 shows it as coming soon.</summary>
    public int UnlockLevel { get; init; }

    public int Price { get; init; }
    public required Sprite ShopIcon { get; init; }
    public Sprite? InGameSprite { get; init; }
    public CardDesign? CardDesignInfo { get; init; }
}
