namespace Ostrana.Simulation;

/// <summary>The games of one skill of the table's bot, against the automatic player or, with <see cref="UserSkill"/>, against the bot's own choices.</summary>
public sealed record LadderRung(int Skill, SimulationReport? Report)
{
    /// <summary>The skill of the bot's choices in the player's chair; null for the automatic player.</summary>
    public int? UserSkill { get; init; }

    public string Label => UserSkill is { } user ? $"player's chair at skill {user} v bot at skill {Skill}" : SkillName(Skill);

    /// <summary>The bot's share of the games won, with its 95 % interval.</summary>
    public WinRate BotWinRate => WinRate.Of(Report?.BotWins ?? 0, Report?.Games ?? 0);

    public static string SkillName(int skill) => skill switch
    {
        0 => "skill 0 (random discards only)",
        100 => "skill 100 (evaluated discards only)",
        _ => $"skill {skill}",
    };
}
