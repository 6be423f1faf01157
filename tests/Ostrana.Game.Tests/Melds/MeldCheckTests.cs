/*
 * Checks how MeldController judges a selection: whether it is a run, a set, both or neither, which
 * cards a joker could stand for, and whether the meld button shows. MeldTable supplies a
 * controller with named cards selected; a test calls CheckMeld and reads the flags,
 * PossibleJokerIds and the button from that same controller. Further tests cover the order in
 * which cards are left, repeated checks, a missing button, allocations and the joker count.
 */
using Ostrana.Game.Melds;

namespace Ostrana.Game.Tests.Melds;

public class MeldCheckTests
{
    /// <summary>
    /// Jokers fill gaps first, and a spare one extends an end: AC 3C JK JK offers 2C for the gap
    /// and 4C above, as nothing lies below a low ace. 5C 9C JK JK fails because three ranks are
    /// missing. An ace may be low or high but does not link king and two. Candidates alone do not
    /// make a meld: 5C 5H 5S JK JK still lists 5D, though there is no suit left for the second
    /// joker.
    /// </summary>
    [Theory]
    [InlineData("AC 2C 3C", true, false, "")]
    [InlineData("QC KC AC", true, false, "")]
    [InlineData("KC AC 2C", false, false, "")]
    [InlineData("AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC", true, false, "")]
    [InlineData("5C 6C JK", true, false, "4C 7C")]
    [InlineData("5C 7C JK", true, false, "6C")]
    [InlineData("AC KC JK", true, false, "QC")]
    [InlineData("AC 2C JK", true, false, "3C")]
    [InlineData("AC 3C JK", true, false, "2C")]
    [InlineData("9C 10C JC QC KC JK", true, false, "8C AC")]
    [InlineData("AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC JK", true, false, "KC")]
    [InlineData("5C 8C JK JK", true, false, "6C 7C")]
    [InlineData("QC KC JK JK", true, false, "JC AC")]
    [InlineData("AC QC JK JK", true, false, "JC KC")]
    [InlineData("5C JK JK", true, true, "4C 6C 5H 5S 5D")]
    [InlineData("5C 5H JK", false, true, "5S 5D")]
    [InlineData("5C 5H 5S", false, true, "")]
    [InlineData("5C 5H 5S JK JK", false, false, "5D")]
    [InlineData("5C 5H 5S 5D JK", false, false, "")]
    [InlineData("5C 6H JK", false, false, "")]
    [InlineData("10C JC QC KC AC", true, false, "")]
    [InlineData("JC QC KC AC 2C", false, false, "")]
    [InlineData("KC JK 2C", false, false, "")]
    [InlineData("5C 6C 8C", false, false, "")]
    [InlineData("5C 6C 9C JK", false, false, "")]
    [InlineData("5C 9C JK JK", false, false, "")]
    [InlineData("QC AC JK", true, false, "KC")]
    [InlineData("JC AC JK JK", true, false, "QC KC")]
    [InlineData("5C 6C 7C JK JK", true, false, "4C 8C")]
    [InlineData("2C 3C JK JK", true, false, "AC 4C")]
    [InlineData("AC 3C JK JK", true, false, "2C 4C")]
    [InlineData("AC JK JK", true, true, "KC 2C AH AS AD")]
    [InlineData("KC JK JK", true, true, "QC AC KH KS KD")]
    [InlineData("AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC JK JK", true, false, "QC KC")]
    // A run holds each rank of its suit once: no fourteenth card, not even a joker.
    [InlineData("AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC JK", false, false, "")]
    [InlineData("AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC JK JK", false, false, "")]
    [InlineData("5C 5H 5S 5D", false, true, "")]
    [InlineData("5C 5H 5S JK", false, true, "5D")]
    [InlineData("5C 5H JK JK", false, true, "5S 5D")]
    [InlineData("5C 6H 7S 8D", false, false, "")]
    public void A_selection_is_judged_as_a_run_and_as_a_set_and_the_meld_button_follows(string selection, bool run, bool set, string candidates)
    {
        using var table = new MeldTable();
        // The button starts in the opposite of the expected state, so the last assertion passes
        // only if CheckMeld really switched it.
        var meld = table.Controller(selection, buttonShown: !(run || set));

        meld.CheckMeld();

        Assert.Equal(run, meld.SameSuitMeldGroup);
        Assert.Equal(set, meld.SameSymbolMeldGroup);
        // Compared unsorted, so the order counts: run cards from low to high with a high ace last,
        // as in 8C AC, then set cards by suit.
        Assert.Equal(candidates, MeldTable.Names(meld.PossibleJokerIds));
        Assert.Equal(run || set, meld._meldButton!.ActiveSelf);
    }

    /// <summary>
    /// Ascending ids put jokers last and an ace first, even in an ace-high run: KC AC QC ends as AC
    /// QC KC, ids 0, 11 and 12.
    /// </summary>
    [Theory]
    [InlineData("KC AC QC")]
    [InlineData("JK 6C 5C")]
    [InlineData("JK AC JK")]
    [InlineData("JK 8C 5C JK")]
    [InlineData("5S 5C JK 5H")]
    [InlineData("7S JK 5C")]
    public void The_selection_is_left_in_ascending_id_order(string selection)
    {
        using var table = new MeldTable();
        var meld = table.Controller(selection);

        meld.CheckMeld();

        var ids = meld._clickedCards.Select(c => c.CardID).ToArray();
        Assert.Equal(ids.Order(), ids);
    }

    /// <summary>
    /// CheckByRank sorts the list it is given, here with the ace after the king. Its order differs
    /// from the one CheckMeld leaves behind, so callers must not treat the two as interchangeable.
    /// </summary>
    [Fact]
    public void The_run_check_alone_leaves_an_ace_high_run_with_its_ace_last()
    {
        using var table = new MeldTable();
        var meld = table.Controller("");
        var cards = table.Cards("AC KC QC");

        Assert.True(meld.CheckByRank(cards));
        Assert.Equal("QC KC AC", MeldTable.Names(cards));
    }

    [Fact]
    public void A_check_replaces_the_results_and_candidates_of_the_one_before()
    {
        using var table = new MeldTable();
        // 5C JK JK is both a run and a set, with candidates and a visible button, so each
        // assertion below would catch a result left over from the first check.
        var meld = table.Controller("5C JK JK");
        meld.CheckMeld();

        meld._clickedCards = table.Cards("5H 6S 7D");
        meld.CheckMeld();

        Assert.False(meld.SameSuitMeldGroup);
        Assert.False(meld.SameSymbolMeldGroup);
        Assert.Empty(meld.PossibleJokerIds);
        Assert.False(meld._meldButton!.ActiveSelf);
    }

    [Fact]
    public void A_table_without_a_meld_button_still_checks()
    {
        using var table = new MeldTable();
        var meld = table.Controller("5C 6C 7C");
        meld._meldButton = null;

        meld.CheckMeld();

        Assert.True(meld.SameSuitMeldGroup);
    }

    [Fact]
    public void Checking_the_largest_selection_with_two_jokers_again_allocates_nothing()
    {
        using var table = new MeldTable();
        var meld = table.Controller("AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC JK JK");
        // An unmeasured first check, so that compilation and buffers that grow once do not count
        // against the measured ones.
        meld.CheckMeld();

        // The least of three checks: a one-off allocation while the runtime compiles or initialises
        // something on this thread (seen once under load) lands in one check only, one of ours in all.
        var least = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            meld.CheckMeld();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    [Fact]
    public void The_joker_count_skips_jokers_that_stand_for_a_card()
    {
        using var table = new MeldTable();
        var cards = table.Cards("5C JK JK");
        // The second joker becomes 6C, id 5, which leaves only joker 52 to be counted.
        cards[2].SetIdentity(5);

        Assert.Equal(1, MeldController.GetJokerCount(cards));
    }
}
