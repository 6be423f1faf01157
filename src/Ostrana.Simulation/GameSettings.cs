using Ostrana.Game.Progress;

namespace Ostrana.Simulation;

/// <summary>How one game is run and what counts as stuck.</summary>
public sealed record GameSettings
{
    /// <summary>Step the clock at 60 Hz throughout instead of jumping to what is due next.</summary>
    public bool FrameByFrame { get; init; }

    /// <summary>Random pointer events mixed into the game before the automatic player plays it out; 0 for none.</summary>
    public int FuzzEvents { get; init; }

    /// <summary>The bot's skill percentage for every round, in place of the one its opponent profile gives; null keeps the game's own.</summary>
    public int? BotSkill { get; init; }

    /// <summary>The skill at which the bot's own choices play the user's chair; null lets the automatic player play it.</summary>
    public int? UserSkill { get; init; }

    /// <summary>The deal number to play; the automatic player's own choices are then seeded from it too, so two runs of one deal make the same moves. Null draws a deal.</summary>
    public int? Deal { get; init; }

    /// <summary>The automatic player uses the keyboard alone, never the pointer.</summary>
    public bool Keyboard { get; init; }

    /// <summary>The table's animation speed; a game's outcome must not depend on it.</summary>
    public AnimationSpeed Speed { get; init; }

    /// <summary>A round with more turns than this never ends.</summary>
    public int MaxTurnsPerRound { get; init; } = 400;

    /// <summary>Game seconds a bot's turn may take (it needs about ten).</summary>
    public double MaxBotTurnSeconds { get; init; } = 120;

    /// <summary>Game seconds a round may take, fuzzing included.</summary>
    public double MaxRoundSeconds { get; init; } = 4 * 3600;
}
