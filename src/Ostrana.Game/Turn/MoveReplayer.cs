using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Picking;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>
/// Rebuilds a resumed round: the round's seed deals the same cards and the bot decides as before, while the
/// player's kept moves are made again through the table's own controllers and buttons, each as soon as the
/// table would take it, as fast as the host can run frames. A move the table refuses ends the attempt: the
/// kept game is set aside, the player told, and the menu opens.
/// </summary>
public sealed class MoveReplayer : Component
{
    /// <summary>Frames (each at the next due moment) a move may wait for the table; a bot's turn needs a few dozen.</summary>
    private const int MAX_WAIT_FRAMES = 5000;

    /// <summary>Frames after the last move for the cards still flying to land.</summary>
    private const int SETTLE_FRAMES = 200;

    internal Selectable _sortButton = null!;
    internal Selectable _meldButton = null!;
    internal Selectable _discardButton = null!;
    private SessionDataContainer? _session;
    private IReadOnlyList<TableMove>? _moves;
    private References _refs = null!;
    private MainController _main = null!;
    private int _next;
    private int _waited;
    private bool _settling;

    /// <summary>Whether the round is still being rebuilt.</summary>
    public bool IsReplaying => _moves is not null;

    protected override void Start()
    {
        _refs = References.Inst!;
        _main = _refs.MainCont!;
        _session = SessionDataContainer.Inst;
        if (_session?.Replay is not { } moves)
        {
            return;
        }

        if (moves.Count == 0)
        {
            GameKeeper.ReplayDone(_session);
            return;
        }

        _moves = moves;
        Host.CatchingUp = true;
    }

    protected override void OnDisable()
    {
        if (_moves is not null)
        {
            Host.CatchingUp = false;
        }
    }

    protected override void Update()
    {
        if (_moves is not { } moves || _session is not { } session)
        {
            return;
        }

        if (_settling)
        {
            // The table shows itself once nothing of the rebuilt round is in the air; a bot's turn begun is played to be seen.
            if (Host.Tweens.ActiveCount == 0 || (_refs.BotCont?.IsPlaying ?? false) || ++_waited > SETTLE_FRAMES)
            {
                _moves = null;
                Host.CatchingUp = false;
                GameKeeper.ReplayDone(session);
            }

            return;
        }

        if (++_waited > MAX_WAIT_FRAMES)
        {
            Fail($"the table never came to move {_next + 1} ({moves[_next]})");
            return;
        }

        var move = moves[_next];
        var joker = _refs.JokerSelectionPopUp;
        if (joker is { IsOpen: true } && move.Kind != TableMoveKind.Joker)
        {
            // The player closed the question without an answer.
            if (joker.IsSettled && joker.IsCloseButtonShown)
            {
                joker.Close();
            }

            return;
        }

        if (_main.IsRoundOver)
        {
            Fail($"the round ended before move {_next + 1}");
            return;
        }

        if (!CanTake(move, joker))
        {
            return;
        }

        if (!Apply(move, joker) || session.KeptGame is not { } kept || kept.Moves.Count != _next + 1 || !kept.Moves[_next].SameAs(move))
        {
            Fail($"move {_next + 1} ({move}) was not taken as it was");
            return;
        }

        _next++;
        _waited = 0;
        _settling = _next == moves.Count;
    }

    // When the table takes the move as a player's: arranging the hand at any moment after the deal, the rest in the player's own turn.
    private bool CanTake(TableMove move, JokerSelectionHandler? joker)
    {
        if (!GameBoot.IsDealComplete() || _refs.MoveCont!.HeldCard is not null)
        {
            return false;
        }

        return move.Kind switch
        {
            TableMoveKind.Joker => joker is { IsSettled: true } && joker.Options.Any(o => o.IsChoice && o.GameObject.IsAlive),
            TableMoveKind.Sort or TableMoveKind.Move => !_main.OpenPopUp,
            _ => _main.Turn && !_main.OpenPopUp && !(_refs.BotCont?.IsPlaying ?? false),
        };
    }

    private bool Apply(TableMove move, JokerSelectionHandler? joker)
    {
        var hand = _refs.MoveCont!;
        var take = _refs.TakeThrownCont!;
        switch (move.Kind)
        {
            case TableMoveKind.Draw when _main.DrawDeck.Count > 0:
                hand.Tap(_main.DrawDeck[0]);
                return true;
            case TableMoveKind.Take when Find(_main.ThrownCards, move.Card) is { } card:
                take.DecideAction(card.GetComponent<BoxCollider2D>());
                return true;
            case TableMoveKind.Meld when Select(move.Cards ?? []):
                _meldButton.Submit();
                return true;
            case TableMoveKind.Joker when joker?.Options.FirstOrDefault(o => o.CardID == move.Card && o.IsChoice && o.GameObject.IsAlive) is { } option:
                option.OnPressed();
                return true;
            case TableMoveKind.Hit when move.Index < (_refs.HitCont?.AllMelds.Count ?? 0) && Select([move.Card]):
                hand.HitSelectedOn(_refs.HitCont!.AllMelds[move.Index]);
                return true;
            case TableMoveKind.Discard when Select([move.Card]):
                _discardButton.Submit();
                return true;
            case TableMoveKind.Undo when take.TookCard:
                take.Undo();
                return true;
            case TableMoveKind.Sort:
                _sortButton.Submit();
                return true;
            case TableMoveKind.Move when Find(_main.Hand, move.Card) is { } card:
                hand.MoveInHand(card, move.Index);
                return true;
            default:
                return false;
        }
    }

    // Taps hand cards until exactly these are selected, as the player did before the move.
    private bool Select(IReadOnlyList<int> ids)
    {
        var selection = _refs.MoveCont!.ClickedCards;
        var deep = _refs.TakeThrownCont!.DeepTakenCard;
        for (var i = selection.Count - 1; i >= 0; i--)
        {
            if (i < selection.Count && selection[i] != deep && !ids.Contains(selection[i].CardID))
            {
                Toggle(selection[i]);
            }
        }

        foreach (var id in ids)
        {
            if (Find(_main.Hand, id) is not { } card)
            {
                return false;
            }

            if (!selection.Contains(card))
            {
                Toggle(card);
            }
        }

        return selection.Count == ids.Count;
    }

    // During a deep take the pile's controller has the hand; otherwise a tap does.
    private void Toggle(Card card)
    {
        if (_refs.TakeThrownCont!.TookCard)
        {
            _refs.TakeThrownCont.DecideAction(card.GetComponent<BoxCollider2D>());
        }
        else
        {
            _refs.MoveCont!.Tap(card);
        }
    }

    private static Card? Find(List<Card> cards, int id)
    {
        foreach (var card in cards)
        {
            if (card.CardID == id)
            {
                return card;
            }
        }

        return null;
    }

    private void Fail(string problem)
    {
        DebugLog.LogError($"The kept game could not be rebuilt: {problem}.");
        _moves = null;
        Host.CatchingUp = false;
        if (_session is { } session)
        {
            session.KeptGame = null;
            session.Replay = null;
        }

        DataManager.Inst?.SetAsideKeptGame($"its moves could not be played again ({problem})");
        Host.Scenes.LoadScene(GameBoot.MAIN_MENU_SCENE);
    }
}
