using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

/// <summary>A hand card the bot means to lay on a meld, at the end the meld's <see cref="MeldGroup.Last"/> names.</summary>
public readonly record struct BotHit(Card Card, MeldGroup Meld);
