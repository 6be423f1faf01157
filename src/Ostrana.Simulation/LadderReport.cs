/*
 * Turns the finished rungs of a ladder run into plain text: one table of the rungs against the
 * automatic player, one of the bot against itself, the paired effect of raising one side's skill,
 * and a character chart. Table is the entry that joins them, calling Effects and Chart, which can
 * also be called alone. A rung's UserSkill decides which table it belongs to. The tables and
 * Effects read each rung's Report without a null check, so rungs must have been played; Chart
 * skips those without games.
 */
using System.Globalization;
using System.Text;

namespace Ostrana.Simulation;

/// <summary>The ladder's rungs, their tables and chart; the first broken rule if a game broke one.</summary>
public sealed class LadderReport(IReadOnlyList<LadderRung> rungs)
{
    private const int CHART_WIDTH = 50;
    private static readonly CultureInfo _c = CultureInfo.InvariantCulture;

    public IReadOnlyList<LadderRung> Rungs { get; } = rungs;

    /// <summary>
    /// Looks through the rungs in playing order, so the earliest failure is the one told; null when
    /// no rung has one.
    /// </summary>
    public GameFailure? Failure => Rungs.Select(r => r.Report?.Failure).FirstOrDefault(f => f is not null);

    private IEnumerable<LadderRung> AgainstPlayer => Rungs.Where(r => r.UserSkill is null);

    private IEnumerable<LadderRung> AgainstItself => Rungs.Where(r => r.UserSkill is not null);

    /// <summary>The automatic player's rungs, the bot against itself, what each side's skill is worth, and the chart.</summary>
    public string Table()
    {
        var text = new StringBuilder();
        text.AppendLine(_c, $"{"bot",-36} {"games",6}  {"bot wins",9}  {"95 % interval",15}  {$"against skill {Ladder.BASELINE_SKILL}",22}  {"points a round (player, bot)",29}  {"turns a round",13}");
        // Stays null when the baseline rung was not reached, and the comparison column then shows
        // "-" on every row.
        var baseline = AgainstPlayer.FirstOrDefault(r => r.Skill == Ladder.BASELINE_SKILL)?.Report?.Outcomes;
        foreach (var rung in AgainstPlayer)
        {
            var against = "-";
            // The baseline is not compared with itself, and the NaN that PairedDifference gives
            // for fewer than two shared games leaves the "-" in place.
            if (baseline is not null && rung.Skill != Ladder.BASELINE_SKILL && PairedDifference.Of(baseline, rung.Report!.Outcomes) is { Change: not double.NaN } d)
            {
                against = Points(d);
            }

            text.AppendLine(_c, $"{rung.Label,-36} {Figures(rung, against, 22)}");
        }

        if (AgainstItself.Any())
        {
            text.AppendLine().AppendLine("the bot against itself: its own choices at one skill in the player's chair");
            text.AppendLine(_c, $"{"player's chair",-15} {"table's bot",-20} {"games",6}  {"bot wins",9}  {"95 % interval",15}  {"points a round (player, bot)",29}  {"turns a round",13}");
            foreach (var rung in AgainstItself)
            {
                text.AppendLine(_c, $"{$"skill {rung.UserSkill}",-15} {$"skill {rung.Skill}",-20} {Figures(rung, null, 0)}");
            }

            text.AppendLine().AppendLine("one side's skill raised, the other's held, over the same deals (points of that side's win rate, 95 % interval)");
            foreach (var line in Effects())
            {
                text.AppendLine(line);
            }
        }

        text.AppendLine().Append(Chart());
        if (Failure is { } failure)
        {
            // The count is fixed because Ladder.Run stops at the first broken rule, so there is
            // one failure at most.
            text.Append("violations: 1\n").Append(failure);
        }

        return text.ToString();
    }

    /// <summary>
    /// Every pair of rungs of the bot against itself where one side's skill differs and the other's
    /// is the same: how much more often the side that was raised wins, game by game.
    /// </summary>
    public IEnumerable<string> Effects()
    {
        // Listed once, since the pairing below walks the rungs again for each rung.
        var matches = AgainstItself.ToList();
        // Pairs come in both orders and with themselves; the strict "less than" keeps one order.
        // With Ladder.Matches, (65, 65) and (65, 85) give "table's bot 65 -> 85, player's chair at
        // 65".
        foreach (var (low, high) in matches.SelectMany(l => matches.Select(h => (l, h))))
        {
            if (low.UserSkill == high.UserSkill && low.Skill < high.Skill)
            {
                var bot = PairedDifference.Of(low.Report!.Outcomes, high.Report!.Outcomes);
                yield return $"table's bot {low.Skill} -> {high.Skill}, player's chair at {low.UserSkill}: the bot wins {Points(bot)}";
            }
        }

        foreach (var (low, high) in matches.SelectMany(l => matches.Select(h => (l, h))))
        {
            if (low.Skill == high.Skill && low.UserSkill < high.UserSkill)
            {
                // The chair's share is the bot's turned over.
                var bot = PairedDifference.Of(low.Report!.Outcomes, high.Report!.Outcomes);
                // Negating also swaps the ends of the interval: a bot change of -4 (-6 to -2)
                // becomes +4 (+2 to +6) for the chair.
                yield return $"player's chair {low.UserSkill} -> {high.UserSkill}, table's bot at {low.Skill}: the chair wins {Points(new PairedDifference(-bot.Change, -bot.High, -bot.Low))}";
            }
        }
    }

    /// <summary>Each rung's win rate for the bot as a mark between the ends of its interval, on one scale with 50 % shown.</summary>
    public string Chart()
    {
        var shown = Rungs.Where(r => r.Report is { Games: > 0 }).ToList();
        if (shown.Count == 0)
        {
            return "";
        }

        // Whole percents with one to spare on each side, kept within 0 to 100: intervals reaching
        // from 43.2 % to 61.8 % give a scale from 42 to 63. The spare percent also keeps the two
        // ends apart, so Column does not divide by zero.
        var from = Math.Max(0, Math.Floor(shown.Min(r => r.BotWinRate.Low) * 100) - 1);
        var to = Math.Min(100, Math.Ceiling(shown.Max(r => r.BotWinRate.High) * 100) + 1);
        // Maps a share to a column from 0 to 49: on a scale from 42 to 63, 0.5 lands at 8 / 21 *
        // 49 = 18.7, so column 19.
        int Column(double rate) => (int)Math.Clamp(Math.Round(((rate * 100) - from) / (to - from) * (CHART_WIDTH - 1)), 0, CHART_WIDTH - 1);

        var text = new StringBuilder();
        text.AppendLine(_c, $"the bot's win rate, # with its 95 % interval |---|, from {from:0} % to {to:0} %, : at 50 %");
        foreach (var rung in shown)
        {
            var win = rung.BotWinRate;
            var line = new char[CHART_WIDTH];
            Array.Fill(line, ' ');
            var (low, high) = (Column(win.Low), Column(win.High));
            for (var i = low; i <= high; i++)
            {
                line[i] = '-';
            }

            if (from < 50 && to > 50)
            {
                // Later marks overwrite earlier ones, so the order matters: dashes, the 50 %
                // colon, the interval's ends, and last the rate, which stays visible even where
                // all fall in one column.
                line[Column(0.5)] = ':';
            }

            line[low] = '|';
            line[high] = '|';
            line[Column(win.Rate)] = '#';
            var label = rung.UserSkill is { } user ? $"chair {user} v bot {rung.Skill}" : $"player v bot {rung.Skill}";
            text.AppendLine(_c, $"{label,-22} {new string(line)} {win.Rate:0.0%}");
        }

        return text.ToString();
    }

    /// <summary>
    /// The columns both tables share; a null against leaves the comparison column out altogether.
    /// Widths must match the headings in Table.
    /// </summary>
    private static string Figures(LadderRung rung, string? against, int againstWidth)
    {
        var report = rung.Report!;
        // At least one, so a report without a finished round does not divide by zero.
        var rounds = Math.Max(1, report.Rounds);
        var win = rung.BotWinRate;
        var points = string.Create(_c, $"{report.UserPoints / (double)rounds:0.0}, {report.BotPoints / (double)rounds:0.0}");
        var middle = against is null ? "" : against.PadLeft(againstWidth) + "  ";
        return string.Create(_c, $"{report.Games,6}  {win.Rate,9:0.0%}  {win.Low,7:0.0%} - {win.High,-5:0.0%}  {middle}{points,29}  {report.Turns / (double)rounds,13:0.0}");
    }

    // Fewer than two games tell no difference.
    internal static string Points(PairedDifference d) => double.IsNaN(d.Change) ? "-"
        : $"{Signed(d.Change)} ({Signed(d.Low)} to {Signed(d.High)})";

    // Rounded first: a share a hair below zero would otherwise print as "-+0.0".
    private static string Signed(double share)
    {
        var points = Math.Round(share * 100, 1);
        // Negative zero equals 0, so it is replaced by plain zero and takes the format's first
        // section: -0.0004 prints as "+0.0", 0.0234 as "+2.3".
        return (points == 0 ? 0 : points).ToString("+0.0;-0.0", _c);
    }
}
