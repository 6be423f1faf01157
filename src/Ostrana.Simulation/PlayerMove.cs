namespace Ostrana.Simulation;

/// <summary>What the automatic player did when asked.</summary>
internal enum PlayerMove
{
    /// <summary>Nothing is for it to do now: the bot plays, or the deal is on.</summary>
    None,

    /// <summary>It pressed, dragged or tapped something.</summary>
    Acted,

    /// <summary>The end-of-game panel offers its buttons.</summary>
    GameOver,
}
