/*
 * Checks where a game's deal number comes from, which is typed text, a requested number or the
 * seed of the run, and that the number alone decides the cards. The parsing test calls Deals
 * directly; the others start games on a GameTestHost and read the number back from
 * SessionDataContainer.Inst, which belongs to the host created last.
 */
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Table;

public class DealsTests
{
    /// <summary>
    /// Spaces around and between the digits are ignored, so "999 999 999" is the largest number and
    /// 1000000000 is one too many. Twenty nines overflow even a 64-bit integer and must be refused
    /// without an exception.
    /// </summary>
    [Theory]
    [InlineData("1", 1)]
    [InlineData(" 0042 ", 42)]
    [InlineData("999 999 999", 999_999_999)]
    [InlineData("0", null)]
    [InlineData("1000000000", null)]
    [InlineData("-5", null)]
    [InlineData("12a", null)]
    [InlineData("", null)]
    [InlineData("99999999999999999999", null)]
    public void A_typed_deal_number_is_a_whole_number_from_1_to_the_largest(string typed, int? expected)
    {
        var ok = Deals.TryParse(typed, out var deal);

        Assert.Equal(expected is not null, ok);
        Assert.Equal(expected ?? Deals.NONE, deal);
    }

    [Fact]
    public void The_same_deal_number_deals_the_same_cards_on_hosts_seeded_differently()
    {
        var first = DealtHand(seed: 1, deal: 777);
        Assert.Equal(first, DealtHand(seed: 99, deal: 777));
        Assert.NotEqual(first, DealtHand(seed: 1, deal: 778));
    }

    [Fact]
    public void A_new_players_first_game_has_no_number_and_the_run_seed_numbers_the_next()
    {
        using var game = GameTestHost.Create(seed: 31).Boot();
        game.Host.Step();
        var session = SessionDataContainer.Inst!;
        // With no games played, the next start counts as the player's first and gets no number.
        Ostrana.Game.Progress.DataManager.Inst!.PlayerData.Stats.GamePlayed = 0;
        game.StartGame();
        Assert.Equal(Deals.NONE, session.DealNumber);

        game.StartGame();
        Assert.Equal(31, session.DealNumber);
        game.StartGame();
        Assert.True(Deals.IsValid(session.DealNumber) && session.DealNumber != 31);
    }

    [Fact]
    public void The_deal_number_shows_at_the_table_and_on_the_round_panel()
    {
        using var game = GameTestHost.Create().OpenTable();
        SessionDataContainer.Inst!.DealNumber = 55;
        game.Engine.Scenes.LoadScene(Ostrana.Game.Scenes.GameBoot.TABLE_SCENE);
        game.Host.Step();
        EndOfRound.Finish(game, 10, 20);

        var shown = game.Engine.World.FindObjectsOfType<DealLabel>().Where(l => l.IsActiveAndEnabled).Select(l => l.Label!.Value).ToList();
        Assert.Equal(["Deal 55", "Deal 55"], shown);
    }

    private static int[] DealtHand(int seed, int deal)
    {
        using var game = GameTestHost.Create(seed).Boot();
        game.Host.Step();
        // The request has to be in the session before StartGame reads it.
        SessionDataContainer.Inst!.RequestedDeal = deal;
        game.StartGame();
        game.Host.Step();
        game.RunUntilDealt();
        Assert.Equal(deal, SessionDataContainer.Inst.DealNumber);
        // Suit 2 with symbol 5 becomes 205, so hands compare as plain numbers, position by
        // position.
        return [.. game.Main.Hand.Select(c => ((int)c.Suit * 100) + (int)c.Symbol)];
    }
}
