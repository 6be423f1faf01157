namespace Ostrana.Simulation;

/// <summary>Whoever plays the user's chair in a simulated game, asked whenever the table is still.</summary>
internal interface ISeatPlayer
{
    /// <summary>What it did last, for the replay line of a failure.</summary>
    PlayerAction Last { get; }

    /// <summary>Does one thing if there is one to do now; <paramref name="turn"/> numbers the turns of the game.</summary>
    PlayerMove TryAct(TableScene scene, int turn);
}
