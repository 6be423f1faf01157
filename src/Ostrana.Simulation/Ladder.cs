namespace Ostrana.Simulation;

/// <summary>
/// How strong the bot is at each skill: the automatic player against the bot held at one skill per
/// rung, every rung over the same seeded games, so the rungs differ only by the bot's choices.
/// </summary>
public static class Ladder
{
    /// <summary>Only random discards, the game's range in its steps of five, and only evaluated discards.</summary>
    public static IReadOnlyList<int> Skills { get; } = [0, 65, 70, 75, 80, 85, 100];

    /// <summary>The rung the others are compared with: the weakest skill the game gives the bot.</summary>
    public const int BASELINE_SKILL = 65;

    /// <summary>Plays every rung with <paramref name="options"/>' games, threads and seed; stops at the first broken rule.</summary>
    public static LadderReport Run(SimulationOptions options, TextWriter? progress = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var rungs = new List<LadderRung>();
        foreach (var skill in Skills)
        {
            var rung = new LadderRung(skill, default);
            progress?.WriteLine(rung.Label);
            var report = Simulator.Run(options with { KeepOutcomes = true, Settings = options.Settings with { BotSkill = skill } }, progress);
            rungs.Add(rung with { Report = report });
            if (report.Failure is not null)
            {
                break;
            }
        }

        return new LadderReport(rungs);
    }
}
