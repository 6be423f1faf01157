namespace Ostrana.Simulation;

/// <summary>The games of one skill.</summary>
public sealed record LadderRung(int Skill, SimulationReport? Report)
{
    public string Label => Skill switch
    {
        0 => "skill 0 (random discards only)",
        100 => "skill 100 (evaluated discards only)",
        _ => $"skill {Skill}",
    };

    /// <summary>The bot's share of the games won, with its 95 % interval.</summary>
    public WinRate BotWinRate => WinRate.Of(Report?.BotWins ?? 0, Report?.Games ?? 0);
}
