namespace Ostrana.Simulation;

/// <summary>Where a game is cut off to be resumed: the moment after the player's n-th move of the game, or the first bot's turn or round-end panel after it.</summary>
public enum ResumeCutKind
{
    AfterMove,
    BotTurn,
    RoundPanel,
}
