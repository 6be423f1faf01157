/*
 * Checks the sentences TurnLog writes about a turn and how its window opens and closes. Bot turns
 * go through PlayBotTurn, which plays one scripted turn and returns the newest entry with suit
 * sprites turned into letters. The player's turn is acted out on a ScriptedTable instead, and its
 * entry is read the same way.
 */
using Ostrana.Game.Table;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Tests.Bot;

public class TurnLogTests
{
    /// <summary>
    /// Suit sprites 1 to 4 become C, H, S and D, so expected lines can use the same card names as
    /// the table setup.
    /// </summary>
    private static string Plain(string line) =>
        line.Replace("<sprite=1>", "C", StringComparison.Ordinal).Replace("<sprite=2>", "H", StringComparison.Ordinal)
            .Replace("<sprite=3>", "S", StringComparison.Ordinal).Replace("<sprite=4>", "D", StringComparison.Ordinal);

    private static string PlayBotTurn(BotTable table, params int[] script)
    {
        (SessionDataContainer.Inst!.CurrentBotInfo ??= new BotInfo()).BotName = "Mira";
        table.Script(script);
        table.Main.Turn = false;
        // One frame passes with the turn already the bot's before it acts, and another after the
        // handover before the log is read.
        table.Game.Host.Step();
        table.Bot.Play();
        table.Game.Host.RunUntil(() => table.Main.Turn);
        table.Game.Host.Step();
        var log = table.Game.Engine.World.FindObjectOfType<TurnLog>()!;
        return Plain(log.Turns[^1]);
    }

    [Fact]
    public void A_bot_turn_is_told_draw_meld_hit_and_discard_with_the_reason_from_its_evaluation()
    {
        using var table = BotTable.Open();
        table.SetBotHand("5C 6C 9H KD 3S");
        table.SetPile("2D");
        table.SetDeckTop("7C");
        table.AddMeld("10H JH QH");
        table.Bot.Probability = 100;

        var line = PlayBotTurn(table, 1, 1);

        // The drawn 7C completes 5C 6C, and 9H extends 10H JH QH downwards. That leaves KD and 3S,
        // which share neither rank nor suit.
        Assert.Equal("Mira drew a card, laid 5C 6C 7C, added 9H to your run and discarded KD (nothing in the hand went with it).", line);
    }

    [Theory]
    [InlineData(100, "every card went with another; the aces were kept")]
    [InlineData(0, "picked without weighing the hand")]
    public void A_deep_take_is_told_with_the_cards_above_it_and_the_discard_s_reason(int skill, string why)
    {
        using var table = BotTable.Open();
        table.SetBotHand("8H 9H 4C 4S 2D 3D");
        // Bottom first, so 7H lies under 5C and 2S and taking it brings both along; KS stays.
        table.SetPile("KS 7H 5C 2S");
        table.SetDeckTop("QC");
        table.Bot.Probability = skill;

        var line = PlayBotTurn(table, 1, 1);

        Assert.StartsWith("Mira took 7H and the two cards above it, laid 7H 8H 9H", line, StringComparison.Ordinal);
        // Only the start and the end are compared, which leaves the discarded card open. Skill
        // changes the reason given, not the take or the meld.
        Assert.EndsWith($"({why}).", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_players_turn_is_told_and_the_log_opens_with_the_key_and_closes_with_escape()
    {
        using var table = BotTable.Open();
        var log = table.Game.Engine.World.FindObjectOfType<TurnLog>()!;
        table.Game.Engine.Input.KeyPressed(Engine.Input.Key.L);
        table.Game.Host.Step(2);
        Assert.True(log.IsOpen);
        Assert.True(table.Main.OpenPopUp);
        // Empty lines are skipped to reach the last one with text.
        Assert.Equal("You: nothing yet.", log._lines.Select(l => l.Value).Last(v => v.Length > 0));

        table.Game.Engine.Input.KeyPressed(Engine.Input.Key.Escape);
        table.Game.Host.Step(2);
        Assert.False(log.IsOpen);
        Assert.False(table.Main.OpenPopUp);
    }

    [Fact]
    public void The_players_own_turn_names_the_drawn_card()
    {
        using var table = new Turn.ScriptedTable();
        table.SetHand("7H 8H 9H 2C");
        table.Draw();
        // The draw comes from the shuffled deck, so its name is not known beforehand. It is read
        // while it is still the last card in the hand.
        var drawn = table.Main.Hand[^1];
        table.MeldFromHand("7H 8H 9H");
        table.Select("2C");
        table.Move.OnClickDiscardButton();
        table.Settle();

        var log = table.Host.Engine.World.FindObjectOfType<TurnLog>()!;
        Assert.Equal($"You drew {Plain(Ostrana.Game.Presentation.CardWords.Name(drawn))}, laid 7H 8H 9H and discarded 2C.", Plain(log.Turns[^1]));
    }
}
