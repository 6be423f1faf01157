using Ostrana.Game.Presentation;

namespace Ostrana.Game.Tests.Bot;

public class BotDiscardTests
{
    [Theory]
    // Evaluated: the last card that nothing keeps.
    [InlineData("3C 9H KS", "", "1", 100, "KS")]
    [InlineData("2C 5D 6D", "", "1", 100, "2C")]
    [InlineData("AS KS", "", "1", 100, "KS")]
    [InlineData("7C 7H 3S", "", "1", 100, "3S")]
    // Everything kept: the first card that is not an ace, a joker too.
    [InlineData("7C 7H", "", "1", 100, "7C")]
    [InlineData("AC AH JK", "", "1", 100, "JK")]
    // The table's runs count only with r up to 35.
    [InlineData("KC 8H", "5H 6H 7H", "1", 85, "KC")]
    [InlineData("KC 8H", "5H 6H 7H", "35", 85, "KC")]
    [InlineData("KC 8H", "5H 6H 7H", "36", 85, "8H")]
    [InlineData("KC 8H", "5H 6H 7H", "85", 85, "8H")]
    // Random beyond the skill percentage, never a joker: indexes 0 and 0 are redrawn.
    [InlineData("JK 5C 9H", "", "86 0 0 2", 85, "9H")]
    // Nothing but jokers: the random choice gives up the first one instead of searching forever.
    [InlineData("JK JK", "", "100", 0, "JK")]
    [InlineData("JK JK", "", "1", 100, "JK")]
    public void The_discard(string hand, string melds, string script, int probability, string discarded)
    {
        using var table = BotTable.Open();
        if (melds.Length > 0)
        {
            table.AddMeld(melds);
        }

        table.SetBotHand(hand);
        table.Bot.Probability = probability;
        table.Script([.. script.Split(' ').Select(int.Parse)]);
        var panel = BotPanel(table);

        table.Bot.ThrowCardDecider();

        Assert.Equal(discarded, BotTable.Names([table.Main.ThrownCards[^1]]));
        Assert.Equal("ThrownCard", table.Main.ThrownCards[^1].GameObject.Tag);
        Assert.Equal(hand.Split(' ').Length - 1, table.Main.Bot.Count);
        Assert.Equal(table.Main.Bot.Count, table.Main.BotCardPos.Count);
        Assert.All(table.Main.Bot, (c, i) => Assert.Equal(i, c.HandIndex));
        Assert.Equal("Discard", table.Game.Audio.Played[^1]);
        Assert.Equal(table.Main.Bot.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.CardsText);
        Assert.Empty(table.Game.Exceptions);
    }

    [Theory]
    // The card to keep is passed over by the evaluation, the fallback and the random draw alike.
    [InlineData("3C 9H KS", "KS", "1", 100, "9H")]
    [InlineData("7C 7H", "7C", "1", 100, "7H")]
    [InlineData("5C 9H", "9H", "100 1 0", 0, "5C")]
    // Jokers besides the kept card: the first of them, without drawing forever.
    [InlineData("5C JK", "5C", "100", 0, "JK")]
    public void A_kept_card_is_never_the_discard_while_another_is_held(string hand, string keep, string script, int probability, string discarded)
    {
        using var table = BotTable.Open();
        table.SetBotHand(hand);
        table.Bot.Probability = probability;
        table.Script([.. script.Split(' ').Select(int.Parse)]);
        var kept = table.Main.Bot.First(c => BotTable.Names([c]) == keep);

        var index = table.Bot.Planner.ChooseDiscard(kept);

        Assert.Equal(discarded, BotTable.Names([table.Main.Bot[index]]));
    }

    [Fact]
    public void A_hand_of_aces_alone_discards_at_random_and_writes_the_crash_log()
    {
        using var table = BotTable.Open();
        table.SetBotHand("AC AH");
        table.Bot.Probability = 70;
        table.Script(12, 1);

        table.Bot.ThrowCardDecider();

        Assert.Equal("AH", BotTable.Names([table.Main.ThrownCards[^1]]));
        var log = table.Game.CrashLog;
        Assert.StartsWith("throwCardDecider\nex: System.InvalidOperationException: Every card in the hand is an ace.", log, StringComparison.Ordinal);
        Assert.EndsWith("\n12\n70\n", log, StringComparison.Ordinal);
        Assert.Equal(typeof(InvalidOperationException).FullName, Assert.Single(table.Game.Exceptions));
    }

    [Theory]
    [InlineData("5C", false)]
    [InlineData("5C 9H", true)]
    public void A_discard_that_empties_the_hand_or_follows_the_last_deck_card_ends_the_round_silently(string hand, bool emptyDeck)
    {
        using var table = BotTable.Open();
        table.SetBotHand(hand);
        if (emptyDeck)
        {
            table.Main.DrawDeck.Clear();
        }

        var ended = false;
        table.Main.RoundEnded += () => ended = true;
        table.Game.Audio.Clear();

        table.Bot.ThrowCardDecider();

        Assert.DoesNotContain("Discard", table.Game.Audio.Played);
        table.Game.Host.AdvanceSeconds(0.9f);
        Assert.True(ended);
    }

    private static InGamePanel BotPanel(BotTable table) =>
        table.Game.Engine.World.FindObjectsOfType<InGamePanel>().Single(p => p.IsBot);
}
