/*
 * Rebuilds two melding situations on a dealt table by giving cards new identities, then acts on
 * them. The pop-up test goes through taps on the screen and settles the table before reading the
 * result. The full-run test builds the meld directly and asks the bot's planner, the bot's joker
 * hit and the player's hit check in turn, each of which must refuse.
 */
using Ostrana.Engine.UI;
using Ostrana.Game.Bot;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Simulation.Tests.Support;

namespace Ostrana.Simulation.Tests;

/// <summary>Faults the simulator found in melding and hitting, each held to its fix.</summary>
public sealed class MeldFaultTests : IDisposable
{
    private readonly DealtTable _table = new();

    public void Dispose() => _table.Dispose();

    [Fact]
    public void The_joker_pop_up_takes_no_second_answer_while_it_closes()
    {
        _table.Draw();
        var hand = _table.Main.Hand;
        // Two neighbouring cards of one suit and a joker make a run that the joker can extend at
        // either end, hence the two options expected below.
        hand[0].SetIdentity(4);
        hand[1].SetIdentity(5);
        hand[2].SetIdentity(CardIdentity.FIRST_JOKER_ID);
        var joker = hand[2];
        foreach (var card in hand.Take(3).ToList())
        {
            _table.Tap(card);
        }

        _table.Tap("MeldButton");
        _table.Settle();
        var popUp = _table.Refs.JokerSelectionPopUp!;
        Assert.True(popUp.IsOpen);
        var options = popUp.Options.ToList();
        Assert.Equal(2, options.Count);
        // The second option's place is measured before the first tap, while the pop-up is still
        // fully open.
        var second = options[1].GetComponent<RectTransform>()!.GetScreenRect().Center;

        Assert.True(_table.Touch.TapButton(options[0].GetComponent<Button>()));
        // The second tap comes before the table settles, so it reaches the pop-up while it is
        // closing.
        _table.Host.TapScreen(second);
        _table.Settle();

        Assert.False(popUp.IsOpen);
        // The joker takes on the card of the first option; had the second tap counted, it would
        // show the other one.
        Assert.Equal(options[0].CardID, joker.CardID);
        var meld = Assert.Single(_table.Refs.HitCont!.AllMelds);
        Assert.Equal(3, meld.MeldData.MeldedCards.Count);
        TableInvariants.Check(_table.Refs);
    }

    [Fact]
    public void A_run_of_all_thirteen_ranks_takes_no_more_cards()
    {
        // Two to king of hearts and a joker standing for the ace above the king.
        var meld = MeldGroupPrefab.Create().Instantiate(Vector3.Zero).GetComponent<MeldGroup>()!;
        meld.MeldData.TypeOfMeld = MeldType.SameSuit;
        var deck = _table.Main.DrawDeck;
        // Ids 14 to 25 take deck cards 0 to 11, and the card at index 12 completes the thirteen
        // below.
        for (var id = 14; id <= 25; id++)
        {
            meld.MeldData.MeldedCards.Add(Identified(deck[id - 14], id));
        }

        // The ace's id is 13, lower than the two's, yet it goes last because here it ranks above
        // the king.
        meld.MeldData.MeldedCards.Add(Identified(deck[12], 13));
        meld.MeldData.MeldedCards[^1].Point = CardIdentity.PointOf(0);
        var ace = Identified(deck[13], 13);
        var joker = Identified(deck[14], CardIdentity.FIRST_JOKER_ID);
        _table.Refs.HitCont!.AllMelds.Add(meld);

        Assert.False(BotPlanner.CheckHit(ace, meld));
        Assert.False(_table.Refs.BotCont!.HitJoker(joker));
        // Set so that a player who has not melded yet cannot be the reason why no hit is found.
        _table.Refs.HitCont.HasMelded = true;
        _table.Refs.HitCont.CheckHits(ace);
        Assert.False(meld.ExistHit);
    }

    private static Card Identified(Card card, int id)
    {
        card.SetIdentity(id);
        return card;
    }
}
