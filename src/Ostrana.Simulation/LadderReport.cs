using System.Globalization;
using System.Text;

namespace Ostrana.Simulation;

/// <summary>The ladder's rungs and their table; the first broken rule if a game broke one.</summary>
public sealed class LadderReport(IReadOnlyList<LadderRung> rungs)
{
    public IReadOnlyList<LadderRung> Rungs { get; } = rungs;

    public GameFailure? Failure => Rungs.Select(r => r.Report?.Failure).FirstOrDefault(f => f is not null);

    public string Table()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(c, $"{"bot",-36} {"games",6}  {"bot wins",9}  {"95 % interval",15}  {$"against skill {Ladder.BASELINE_SKILL}",22}  {"points a round (player, bot)",29}  {"turns a round",13}");
        var baseline = Rungs.FirstOrDefault(r => r.Skill == Ladder.BASELINE_SKILL)?.Report?.Outcomes;
        foreach (var rung in Rungs)
        {
            var report = rung.Report!;
            var rounds = Math.Max(1, report.Rounds);
            var win = rung.BotWinRate;
            var points = string.Create(c, $"{report.UserPoints / (double)rounds:0.0}, {report.BotPoints / (double)rounds:0.0}");
            var against = "-";
            if (baseline is not null && rung.Skill != Ladder.BASELINE_SKILL && PairedDifference.Of(baseline, report.Outcomes) is { Change: not double.NaN } d)
            {
                against = string.Create(c, $"{d.Change * 100:+0.0;-0.0} ({d.Low * 100:+0.0;-0.0} to {d.High * 100:+0.0;-0.0})");
            }

            text.AppendLine(c, $"{rung.Label,-36} {report.Games,6}  {win.Rate,9:0.0%}  {win.Low,7:0.0%} - {win.High,-5:0.0%}  {against,22}  {points,29}  {report.Turns / (double)rounds,13:0.0}");
        }

        if (Failure is { } failure)
        {
            text.Append("violations: 1\n").Append(failure);
        }

        return text.ToString();
    }
}
