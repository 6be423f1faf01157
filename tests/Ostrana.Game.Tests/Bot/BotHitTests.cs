/*
 * Tests how the bot adds single cards to melds already on the table. The checks go from the fit
 * rule alone, through one laid card with its score and position, to a whole turn with two hits and
 * their timing. The last two tests cover a hit that empties the hand, which ends the round after a
 * delay, and a hit that fails, which is logged. Melds, hands and draws are set through the table
 * helper.
 */
using Ostrana.Game.Bot;

namespace Ostrana.Game.Tests.Bot;

public class BotHitTests
{
    /// <summary>
    /// The last column is the group's Last flag afterwards. It turns false only when the card fits
    /// in front of a run, as 4H does before 5H 6H 7H; a card that does not fit leaves it alone.
    /// Runs do not go round the ace: neither 2C after QC KC AC nor KC with AC 2C 3C fits.
    /// </summary>
    [Theory]
    [InlineData("5H 6H 7H", "4H", true, false)]
    [InlineData("5H 6H 7H", "8H", true, true)]
    [InlineData("5H 6H 7H", "9H", false, true)]
    [InlineData("5H 6H 7H", "4C", false, true)]
    [InlineData("JS QS KS", "AS", true, true)]
    [InlineData("2H 3H 4H", "AH", true, false)]
    [InlineData("QC KC AC", "JC", true, false)]
    [InlineData("QC KC AC", "2C", false, true)]
    [InlineData("AC 2C 3C", "4C", true, true)]
    [InlineData("AC 2C 3C", "KC", false, true)]
    [InlineData("9C 9H 9S", "9D", true, true)]
    [InlineData("9C 9H 9S 9D", "9D", false, true)]
    // A card the set already holds (through a joker standing for it) does not fit again.
    [InlineData("9C 9H 9S", "9S", false, true)]
    public void A_card_fits_the_next_place_at_either_end_of_a_run_or_the_fourth_of_a_set(string meld, string card, bool fits, bool last)
    {
        using var table = BotTable.Open();
        var group = table.AddMeld(meld);
        var loose = table.Loose(card);
        // Starting from true makes the change to false visible, and shows that a refused card
        // leaves the flag untouched.
        group.Last = true;

        Assert.Equal(fits, BotPlanner.CheckHit(loose, group));
        Assert.Equal(last, group.Last);
    }

    /// <summary>
    /// Melds are separated by "|", and onto is the index of the meld that gets the card, or -1 for
    /// none. An ace scores 15 after a king but 1 before a 2. A joker takes the place worth most: KD
    /// for 10 rather than 8H for 8, and 8H rather than 4H. After QC KC AC only the front is open,
    /// so it becomes JC.
    /// </summary>
    [Theory]
    [InlineData("JS QS KS", "AS", 0, "JS QS KS AS", 15)]
    [InlineData("2H 3H 4H", "AH", 0, "AH 2H 3H 4H", 1)]
    [InlineData("9C 9H 9S", "9D", 0, "9C 9H 9S 9D", 9)]
    [InlineData("5H 6H 7H|KC KH KS", "JK", 1, "KC KH KS KD", 10)]
    [InlineData("5H 6H 7H", "JK", 0, "5H 6H 7H 8H", 8)]
    [InlineData("QC KC AC", "JK", 0, "JC QC KC AC", 10)]
    [InlineData("9C 9H 9S 9D", "JK", -1, "", 0)]
    [InlineData("9C 9H 9S 9D", "7D JK", -1, "", 0)]
    public void Hit_cards_lays_one_card_where_it_fits_and_scores_it_for_the_bot(string melds, string hand, int onto, string after, int points)
    {
        using var table = BotTable.Open();
        foreach (var meld in melds.Split('|'))
        {
            table.AddMeld(meld);
        }

        table.SetBotHand(hand);

        var hit = table.Bot.HitCards();

        Assert.Equal(onto >= 0, hit);
        Assert.Equal(points, table.BotPoints);
        if (onto >= 0)
        {
            var group = table.Melds[onto];
            Assert.Equal(after, BotTable.Names(group.MeldData.MeldedCards));
            Assert.All(group.MeldData.MeldedCards, (c, i) => Assert.Equal(i, c.SortingOrder));
            Assert.Equal(hand.Split(' ').Length - 1, table.Main.Bot.Count);
            Assert.Equal(table.Main.Bot.Count, table.Main.BotCardPos.Count);
            Assert.Contains("Hit", table.Game.Audio.Played);
            // The laid cards need time to slide into place before their positions can be compared.
            table.Game.Host.AdvanceSeconds(0.7f);
            var cards = group.MeldData.MeldedCards;
            // The integer division sets the offset: four cards lie at -2, -1, 0 and 1, one unit
            // apart.
            Assert.All(cards, (c, i) => Assert.Equal(i - (cards.Count / 2), c.Transform.LocalPosition.X, 3));
        }

        Assert.Empty(table.Game.Exceptions);
    }

    [Fact]
    public void The_bot_hits_the_4_then_the_8_with_a_pause_of_0_6_s_between()
    {
        using var table = BotTable.Open();
        var run = table.AddMeld("5H 6H 7H");
        table.SetBotHand("8H KC 4H");
        table.SetPile("9S");
        table.SetDeckTop("2D");
        table.Bot.HasMelded = true;
        table.Script(1, 1);
        var host = table.Game.Host;
        var times = new List<(double Time, int Points)>();

        // Turn is false while the bot plays, and the check at the end expects it to be true again.
        table.Main.Turn = false;
        table.Bot.Play();
        var count = run.MeldData.MeldedCards.Count;
        while (table.Bot.IsPlaying)
        {
            host.Step();
            // The meld is watched after every step, so each hit is recorded with the time and the
            // score at which its card arrived.
            if (run.MeldData.MeldedCards.Count != count)
            {
                count = run.MeldData.MeldedCards.Count;
                times.Add((host.Time, table.BotPoints));
            }
        }

        Assert.Equal("4H 5H 6H 7H 8H", BotTable.Names(run.MeldData.MeldedCards));
        // The 4H goes first although the 8H comes earlier in the hand; the score is 4 and then 4 +
        // 8 = 12.
        Assert.Equal([4, 12], times.Select(t => t.Points));
        // The tolerance allows for times that are read only at whole steps.
        Assert.Equal(0.6, times[1].Time - times[0].Time, 0.02);
        Assert.True(table.Main.Turn);
    }

    [Fact]
    public void A_bot_that_lays_its_last_card_by_a_hit_ends_the_round_and_still_plays_the_hit_sound()
    {
        using var table = BotTable.Open();
        table.AddMeld("5H 6H 7H");
        table.SetBotHand("8H");
        var ended = false;
        table.Main.RoundEnded += () => ended = true;

        Assert.True(table.Bot.HitCards());

        Assert.Empty(table.Main.Bot);
        Assert.Equal("Hit", table.Game.Audio.Played[^1]);
        // The end of the round is delayed: it has not come after 0.7 s but has by 0.9 s.
        table.Game.Host.AdvanceSeconds(0.7f);
        Assert.False(ended);
        table.Game.Host.AdvanceSeconds(0.2f);
        Assert.True(ended);
    }

    [Fact]
    public void A_failing_hit_is_logged_and_reported_but_not_shown()
    {
        using var table = BotTable.Open();
        var empty = table.AddMeld("5H 6H 7H");
        // The meld keeps its objects but loses its cards, so the null checks in the log all read
        // True and the failure comes from indexing an empty list.
        empty.MeldData.MeldedCards.Clear();
        table.SetBotHand("8H 2C");

        table.Bot.Hit(table.Main.Bot[0], empty);

        var log = table.Game.CrashLog;
        Assert.StartsWith("Hit\ncard: True\ngroup: True\ngroup.MeldData: True\ngroup.MeldData.MeldedCards: True\nex: System.ArgumentOutOfRangeException", log, StringComparison.Ordinal);
        Assert.EndsWith("\n", log, StringComparison.Ordinal);
        Assert.Equal(typeof(ArgumentOutOfRangeException).FullName, Assert.Single(table.Game.Exceptions));
        // The exception reaches the crash log and the exception report, but no error entry appears
        // in the engine's log.
        Assert.DoesNotContain(table.Game.Engine.Log.Entries, e => e.Level == Ostrana.Engine.Diagnostics.LogLevel.Error);
    }
}
