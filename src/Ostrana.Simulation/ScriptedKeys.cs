using Ostrana.Engine.UI;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>
/// Plays a game on from a script of each round's moves, by keys alone: the next move is the one after
/// those the table has kept so far this round, and a kept move that differs from the script is a fault.
/// </summary>
internal sealed class ScriptedKeys(KeyboardActor keys)
{
    public string Problem { get; private set; } = string.Empty;

    /// <summary>Presses toward the next move; false, with <see cref="Problem"/> said, when there is nothing it can do.</summary>
    public bool TryAct(TableScene scene, IReadOnlyDictionary<int, List<TableMove>> script)
    {
        if (scene.Shown("Continue") is { } next)
        {
            return keys.Press(next);
        }

        var session = SessionDataContainer.Inst!;
        if (scene.Refs is not { MainCont: { } main } refs || session.KeptGame is not { } kept)
        {
            return Stuck("off the table, or no game kept");
        }

        var round = session.ScoreData.RoundNumber;
        var moves = script.GetValueOrDefault(round) ?? [];
        var done = kept.Moves.Count;
        for (var i = 0; i < done; i++)
        {
            if (i >= moves.Count || !kept.Moves[i].SameAs(moves[i]))
            {
                return Stuck($"round {round} kept move {i + 1} as {kept.Moves[i]}, where the uncut game made {(i < moves.Count ? moves[i] : "none")}");
            }
        }

        if (done >= moves.Count)
        {
            return Stuck($"round {round} has no move left after {done}, yet it goes on");
        }

        var move = moves[done];
        if (refs.JokerSelectionPopUp is { IsOpen: true } joker)
        {
            return move.Kind == TableMoveKind.Joker && joker.Options.FirstOrDefault(o => o.CardID == move.Card && o.IsChoice && o.GameObject.IsAlive) is { } option
                ? keys.Press(option.GetComponent<Button>()!)
                : Stuck($"the joker question is open for {move}");
        }

        if (!GameBoot.IsDealComplete() || !main.Turn || main.OpenPopUp || (refs.BotCont?.IsPlaying ?? false))
        {
            return Stuck($"the table is not the player's for {move}");
        }

        var selection = refs.MoveCont!.ClickedCards;
        return move.Kind switch
        {
            TableMoveKind.Draw => keys.Tap(main.DrawDeck[0]),
            TableMoveKind.Take => Find(main.ThrownCards, move.Card) is { } card ? keys.Tap(card) : Stuck($"{move}: no such pile card"),
            TableMoveKind.Meld => Select(main, selection, move.Cards!, refs.TakeThrownCont!.DeepTakenCard) ?? keys.Press(scene.Shown("MeldButton")!),
            TableMoveKind.Hit => Select(main, selection, [move.Card], null) ?? keys.Hit(refs.HitCont!.AllMelds[move.Index]),
            TableMoveKind.Discard => Find(main.Hand, move.Card) is { } card ? keys.Discard(card) : Stuck($"{move}: no such hand card"),
            TableMoveKind.Undo => scene.Shown("UndoButton") is { } undo ? keys.Press(undo) : Stuck("no undo button"),
            TableMoveKind.Sort => keys.Press(scene.Shown("SortButton")!),
            TableMoveKind.Move => Find(main.Hand, move.Card) is { } card && keys.MoveTo(card, move.Index),
            _ => Stuck($"{move} cannot be made by keys"),
        };
    }

    // One key's worth towards the selection: a tap on a card to take out or put in; null once it is exactly these.
    private bool? Select(MainController main, List<Card> selection, IReadOnlyList<int> ids, Card? deep)
    {
        foreach (var card in selection)
        {
            if (card != deep && !ids.Contains(card.CardID))
            {
                return keys.Tap(card);
            }
        }

        foreach (var id in ids)
        {
            if (Find(main.Hand, id) is not { } card)
            {
                return Stuck($"card {id} is not in the hand");
            }

            if (!selection.Contains(card))
            {
                return keys.Tap(card);
            }
        }

        return null;
    }

    private bool Stuck(string problem)
    {
        Problem = problem;
        return false;
    }

    private static Card? Find(List<Card> cards, int id) => cards.FirstOrDefault(c => c.CardID == id);
}
