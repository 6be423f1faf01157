namespace Ostrana.Simulation;

/// <summary>
/// How strong the bot is at each skill: the automatic player against the bot held at one skill per
/// rung, then the bot against itself, its own choices at one skill in the player's chair against the
/// table's bot at another. Every rung plays the same seeded games, so the rungs differ only by the
/// choices of the two sides.
/// </summary>
public static class Ladder
{
    /// <summary>Only random discards, the game's range in its steps of five, and only evaluated discards.</summary>
    public static IReadOnlyList<int> Skills { get; } = [0, 65, 70, 75, 80, 85, 100];

    /// <summary>
    /// The bot against itself, (player's chair, table's bot): each end of the game's range against
    /// itself and the other, and the two extremes likewise. The same skill in both chairs shows what
    /// the chair alone is worth.
    /// </summary>
    public static IReadOnlyList<(int User, int Bot)> Matches { get; } =
        [(65, 65), (65, 85), (85, 65), (85, 85), (0, 0), (0, 100), (100, 0), (100, 100)];

    /// <summary>The rung the automatic player's others are compared with: the weakest skill the game gives the bot.</summary>
    public const int BASELINE_SKILL = 65;

    /// <summary>Plays every rung with <paramref name="options"/>' games, threads and seed; stops at the first broken rule.</summary>
    public static LadderReport Run(SimulationOptions options, TextWriter? progress = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var rungs = new List<LadderRung>();
        var planned = Skills.Select(s => new LadderRung(s, null)).Concat(Matches.Select(m => new LadderRung(m.Bot, null) { UserSkill = m.User }));
        foreach (var rung in planned)
        {
            progress?.WriteLine(rung.Label);
            var settings = options.Settings with { BotSkill = rung.Skill, UserSkill = rung.UserSkill };
            var report = Simulator.Run(options with { KeepOutcomes = true, Settings = settings }, progress);
            rungs.Add(rung with { Report = report });
            if (report.Failure is not null)
            {
                break;
            }
        }

        return new LadderReport(rungs);
    }
}
