using Ostrana.Engine.Rendering;
using Ostrana.Engine.Timing;

namespace Ostrana.Game.Bot;

/// <summary>A set of avatar pictures to choose from. Never empty.</summary>
public sealed class AvatarPack
{
    public required IReadOnlyList<Sprite> Avatars { get; init; }

    public int GetAvatarCount() => Avatars.Count;

    public Sprite GetRandomAvatar() => Avatars[EngineRandom.Range(0, Avatars.Count)];

    /// <summary>The picture at <paramref name="index"/>; an index the pack does not hold (an old profile's) gives the first.</summary>
    public Sprite GetAvatar(int index) => index >= 0 && index < Avatars.Count ? Avatars[index] : Avatars[0];
}
