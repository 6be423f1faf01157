using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Table;

public class KeptCardTests
{
    private const int GAME_SEED = 4242;

    [Fact]
    public void The_next_round_deals_the_last_rounds_cards_exactly_as_new_ones_would_be_dealt()
    {
        using var fresh = GameTestHost.Create().OpenTable(round: 2, gameSeed: GAME_SEED);
        fresh.RunUntilDealt();
        fresh.Host.Step(60);
        var expected = Describe(fresh.Main.Deck);

        using var kept = GameTestHost.Create().OpenTable(round: 1, gameSeed: GAME_SEED);
        kept.RunUntilDealt();
        var played = kept.Main.Deck;
        for (var i = 0; i < played.Length; i++)
        {
            LeaveMarks(played[i], i);
        }

        SessionDataContainer.Inst!.ScoreData.NewRound();
        kept.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
        kept.Host.Step();
        kept.RunUntilDealt();
        kept.Host.Step(60);

        Assert.Equal(played.ToHashSet(), kept.Main.Deck.ToHashSet());
        Assert.Equal(expected, Describe(kept.Main.Deck));
    }

    // What a round can leave on a card, and more.
    private static void LeaveMarks(Card card, int i)
    {
        card.SetSelectedFrame(true);
        card.SetHitButton(true);
        card.SetDiscardHighlight(true);
        card.SetColorFrame(true);
        card.ChangeColor(Color.FromHex("#FF0000"));
        card.EnableHighlight(i % 2 == 0 ? Highlight.red : Highlight.green);
        card.SetJokerMark(true);
        card.SetCollider(false);
        card.SetSortingLayer(SortingLayers.Background);
        card.SetSortingOrder(500 + i);
        card.HandIndex = i;
        card.GameObject.Tag = "MeldedCard";
        card.FlipCard();
        card.Transform.LocalScale = new Vector3(3, 3, 1);
        card.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        card._cardFace.Sprite = null;
        card._cardFace.FlipX = true;
        card._cardFace.Size = Vector2.One;
        card.GetComponent<BoxCollider2D>()!.Size = Vector2.One;
        card._cardVisuals._cardValueText.Height = 2;
        card._cardVisuals._cardValueText.Font = "Regular";
        card._cardVisuals._cardValueText.Text = "?";
        card._cardVisuals._jokerPanel.SetActive(true);
        if (i % 3 == 0)
        {
            card.Transform.SetParent(null);
        }
    }

    // One text, so a difference shows with its line.
    private static string Describe(Card[] deck)
    {
        var firstId = deck.Min(c => c.GameObject.Id);
        return string.Join('\n', deck.SelectMany(c => ObjectTreeState.Describe(c.GameObject, firstId)));
    }
}
