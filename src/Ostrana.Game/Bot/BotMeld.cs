using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

/// <summary>Cards the bot means to lay down together, as a run or a set.</summary>
public readonly record struct BotMeld(List<Card> Cards, MeldType Type);
