/*
 * Tests how the bot finds runs and sets in its hand and lays them. The plain search is called
 * repeatedly, as each call lays one meld at most, and the joker search is run as two searches
 * followed by the laying step. RankPoint and SuitPoint carry the result of a search, and both at
 * zero mean that nothing was found. The run search is also compared with a brute-force count over
 * random lists, which serves as its reference.
 */
using Ostrana.Game.Bot;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Bot;

public class BotMeldSearchTests
{
    /// <summary>Runs the plain search until it lays nothing; the melds laid, in order.</summary>
    private static string PlainMelds(BotTable table)
    {
        var laid = new List<string>();
        while (true)
        {
            var before = table.Melds.Count;
            // Each call searches the hand that the previous one left, so the order of the melds
            // laid is the order of the bot's preference.
            table.Bot.CheckAllMelds();
            if (table.Bot.RankPoint == 0 && table.Bot.SuitPoint == 0)
            {
                Assert.Equal(before, table.Melds.Count);
                return string.Join(" | ", laid);
            }

            // A new meld is appended to the table's list, so the last one is the one just laid.
            laid.Add(BotTable.Names(table.Melds[^1].MeldData.MeldedCards));
        }
    }

    /// <summary>
    /// The hand 7C 7H 7D 8S 9S 10S shows the comparison: the run is worth 27 and the set 21, so the
    /// run is laid first and the total is 48. Four aces score 15 each, 60 in all, yet the kings
    /// with 30 go first.
    /// </summary>
    [Theory]
    // The last suit with a run wins, whatever the scores.
    [InlineData("4C 5C 6C 7D 8D 9D", "7D 8D 9D | 4C 5C 6C", 39)]
    [InlineData("9C 10C JC 5H 6H 7H", "5H 6H 7H | 9C 10C JC", 47)]
    [InlineData("3S 4S 5S 6S 9S", "3S 4S 5S 6S", 18)]
    // Run against set by points; a tie lays the run.
    [InlineData("7C 7H 7D 8S 9S 10S", "8S 9S 10S | 7C 7H 7D", 48)]
    [InlineData("KC KH KS 7S 8S 9S", "KC KH KS | 7S 8S 9S", 54)]
    [InlineData("KC KH KD 10S JS QS", "10S JS QS | KC KH KD", 60)]
    // Every 8 of the hand joins the set: four 8s (32) beat the diamond run (24).
    [InlineData("8C 8H 8S 7D 8D 9D", "8C 8H 8S 8D", 32)]
    // The ace counts 1 once laid low; it never ends a run for the bot.
    [InlineData("AH 2H 3H", "AH 2H 3H", 6)]
    [InlineData("AH QH KH", "", 0)]
    // The highest rank first, not the highest score.
    [InlineData("AC AH AS AD KC KH KS", "KC KH KS | AC AH AS AD", 90)]
    public void The_plain_search_lays_one_meld_at_a_time(string hand, string melds, int points)
    {
        using var table = BotTable.Open();
        table.SetBotHand(hand);

        Assert.Equal(melds, PlainMelds(table));
        Assert.Equal(points, table.BotPoints);
        Assert.Equal(melds.Length > 0, table.Bot.HasMelded);
        Assert.Equal(table.Main.Bot.Count, table.Main.BotCardPos.Count);
        // The separators are left out of the count, so the hand must have shrunk by exactly the
        // cards laid.
        Assert.Equal(hand.Split(' ').Length - (melds.Length == 0 ? 0 : melds.Split(' ').Count(n => n != "|")), table.Main.Bot.Count);
    }

    [Fact]
    public void A_laid_meld_lies_in_the_bots_area_red_and_scaled_and_the_hand_stays_sorted()
    {
        using var table = BotTable.Open();
        table.SetBotHand("KD 7H 5C 6C 4C 2S");

        table.Bot.CheckAllMelds();

        var meld = Assert.Single(table.Melds);
        var area = References.Inst!.BotMeldField!;
        Assert.Same(meld, Assert.Single(area.UserMeldGroups));
        Assert.Same(area, meld.MeldArea);
        Assert.Equal(MeldType.SameSuit, meld.MeldData.TypeOfMeld);
        Assert.All(meld.MeldData.MeldedCards, c =>
        {
            Assert.True(c._redHighlight.ActiveSelf);
            Assert.Equal(Constants.SINGLE_ROW_MELDED_CARD_SCALE, c.Transform.LocalScale.X, 4);
            Assert.Equal("MeldedCard", c.GameObject.Tag);
            Assert.Same(meld, c.MeldGroup);
        });
        // The rest is ordered by suit before rank, which is why the 7H stands before the 2S.
        Assert.Equal("7H 2S KD", BotTable.Names(table.Main.Bot));
        Assert.Contains("Meld", table.Game.Audio.Played);
        // The remaining cards need this time to close up into the slots of a three-card hand.
        table.Game.Host.AdvanceSeconds(0.3f);
        Assert.All(table.Main.Bot, (c, i) => Assert.Equal(BotController.Slot(i, 3), c.Transform.Position));
    }

    [Fact]
    public void Right_after_a_take_the_first_run_search_keeps_to_the_taken_cards_suit()
    {
        using var table = BotTable.Open();
        table.SetBotHand("JK 8C 9S 10S JS");
        table.SetPile("8H");
        table.Script(1);
        // The 8H is taken because the joker and the 8C are two partners for a set.
        Assert.True(table.Bot.CheckThrown());

        table.Bot.CheckAllMelds();
        // The hand holds a spade run, but this first search looks for runs in hearts only, and two
        // eights without the joker make no set.
        Assert.Empty(table.Melds);
        Assert.Equal(0, table.Bot.RankPoint + table.Bot.SuitPoint);

        // The limit to one suit is used up by the first search, so the second finds the spades.
        table.Bot.CheckAllMelds();
        Assert.Equal("9S 10S JS", BotTable.Names(Assert.Single(table.Melds).MeldData.MeldedCards));
    }

    [Fact]
    public void The_run_search_keeps_what_trying_every_subset_in_counting_order_keeps()
    {
        using var table = BotTable.Open();
        // The fixed seed gives the same 600 lists on every run, so a failure can be repeated.
        var random = new Random(13);
        for (var trial = 0; trial < 600; trial++)
        {
            // Gaps, repeated ids, points of 1 and 2 (many ties), a king before an ace, ids running into
            // the next suit, and lists out of order: whatever the list, the same subset must win.
            var cards = table.Main.Deck.Take(random.Next(3, 14)).ToList();
            // Every third trial draws from 26 ids and so spans two suits; the others stay within
            // 13.
            var ids = trial % 3 == 0 ? 26 : 13;
            foreach (var card in cards)
            {
                card.SetIdentity(random.Next(ids));
                card.Point = random.Next(1, 3);
            }

            // Even trials are sorted by id and odd ones keep their random order.
            if (trial % 2 == 0)
            {
                cards.Sort((a, b) => a.CardID.CompareTo(b.CardID));
            }

            // Kept for lists without a run: the search must then leave the earlier RankMeld object
            // in place.
            var before = table.Bot.Planner.RankMeld;
            table.Bot.Planner.SameSuitCardCombinations(cards);

            var (best, mask) = BestOfEverySubset(cards);
            if (best == 0)
            {
                Assert.Same(before, table.Bot.Planner.RankMeld);
                continue;
            }

            Assert.Equal(best, table.Bot.RankPoint);
            // The same cards in the same order are required, not just an equal score, so the
            // handling of ties is tested too.
            Assert.Equal(cards.Where((_, j) => (mask & (1 << j)) != 0), table.Bot.Planner.RankMeld!);
        }
    }

    /// <summary>
    /// Tries each subset as a bit mask in which bit j stands for card j; mask 7, for example, is
    /// the first three cards. With at most 13 cards that is fewer than 8192 masks. It returns zero
    /// for both values when no subset scores.
    /// </summary>
    private static (int Best, int Mask) BestOfEverySubset(List<Card> cards)
    {
        var (best, bestMask) = (0, 0);
        for (var mask = 1; mask < 1 << cards.Count; mask++)
        {
            // A meld needs at least three cards, so smaller subsets are not scored.
            if (int.PopCount(mask) < 3)
            {
                continue;
            }

            var score = MeldController.BotRankMeldController(cards.Where((_, j) => (mask & (1 << j)) != 0).ToList());
            // The strict comparison keeps the lowest mask among equal scores, and the search under
            // test has to settle ties in the same way.
            if (score > best)
            {
                (best, bestMask) = (score, mask);
            }
        }

        return (best, bestMask);
    }

    /// <summary>
    /// In the first case the joker makes a run worth 30 or a set of nines worth 27, so the run
    /// wins; with kings both give 30 and the run is laid again. The joker fills a gap as well as an
    /// end: 5H 7H becomes 5H 6H 7H.
    /// </summary>
    [Theory]
    [InlineData("9C 9H 10S JS JK", "10S JS QS", 30)]
    [InlineData("KC KH 10S JS JK", "10S JS QS", 30)]
    [InlineData("5H 7H JK", "5H 6H 7H", 18)]
    [InlineData("QC KC JK", "QC KC AC", 35)]
    [InlineData("AH 3H JK", "AH 2H 3H", 6)]
    [InlineData("2C 9D 9S JK", "9S 9D JK", 27)]
    public void The_joker_search_lays_the_best_pair_with_the_joker(string hand, string meld, int points)
    {
        using var table = BotTable.Open();
        table.SetBotHand(hand);
        table.Bot.CheckAllMelds();
        Assert.Empty(table.Melds);

        // Both searches have to run before the laying step, which compares the candidates they
        // found.
        table.Bot.Planner.CheckByRankJoker();
        table.Bot.Planner.CheckBySuitJoker();
        table.Bot.MeldWithJoker();

        var laid = Assert.Single(table.Melds).MeldData.MeldedCards;
        if (meld.EndsWith("JK", StringComparison.Ordinal))
        {
            // A set's joker takes one of the missing suits at random.
            Assert.Equal(meld[..^3], BotTable.Names(laid.Take(2)));
            // The hand gives 9S and 9D, so clubs and hearts are the suits left for the joker.
            Assert.Contains(BotTable.Names(laid.Skip(2)), new[] { "9C", "9H" });
        }
        else
        {
            Assert.Equal(meld, BotTable.Names(laid));
        }

        Assert.Equal(points, table.BotPoints);
        Assert.Equal(points, laid.Sum(c => c.Point));
        // The laid joker has taken on the identity and points of the card it stands for, so it no
        // longer counts as a joker.
        Assert.Equal(0, MeldController.GetJokerCount(laid));
        Assert.Empty(table.Game.Exceptions);
    }

    [Fact]
    public void A_two_card_sets_joker_becomes_one_of_the_missing_suits_drawn_by_the_engine()
    {
        var seen = new HashSet<string>();
        for (var seed = 1; seed <= 6; seed++)
        {
            // Each seed opens a new table, so the draw of the suit can differ while the hand stays
            // the same.
            using var table = BotTable.Open(seed);
            table.SetBotHand("5S 5D JK");
            table.Bot.Planner.CheckByRankJoker();
            table.Bot.Planner.CheckBySuitJoker();
            table.Bot.MeldWithJoker();

            var laid = Assert.Single(table.Melds).MeldData.MeldedCards;
            Assert.Equal(MeldType.SameSymbol, table.Melds[0].MeldData.TypeOfMeld);
            Assert.Equal("5S 5D", BotTable.Names(laid.Take(2)));
            seen.Add(CardNotation.Name(laid[2].CardID));
        }

        // Over the six seeds both missing suits have to appear, and neither spades nor diamonds,
        // which the set already holds.
        Assert.Equal(["5C", "5H"], seen.Order());
    }
}
