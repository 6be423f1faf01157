using Ostrana.Game.Bot;

namespace Ostrana.Game.Menus;

/// <summary>The pictures the player chooses from: the opponents' male and female packs, in that order.</summary>
public static class PlayerAvatars
{
    private static readonly Lazy<AvatarPack> _pack = new(() =>
    {
        var shipped = BotDataLoader.Shipped;
        return new AvatarPack { Avatars = [.. shipped.AvatarsMale.Avatars, .. shipped.AvatarsFemale.Avatars] };
    });

    /// <summary>The pack, built once; immutable, so every host shares it.</summary>
    public static AvatarPack Pack => _pack.Value;
}
