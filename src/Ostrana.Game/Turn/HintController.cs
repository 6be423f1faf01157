/*
 * A hint request drops the previous hint, checks that the player may act, asks HintFinder for the
 * best move, then marks the cards and puts the sentence in the message box. Clear undoes all of
 * this, and runs from the timer that Say starts, from the next request and when the component is
 * disabled.
 */
using Ostrana.Engine.Input;
using Ostrana.Engine.UI;
using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>
/// The hint button and the H key: marks in the hand the best meld or hit the player can lay, or says
/// there is none. The marks and the message go after a few seconds or at the next hint.
/// </summary>
public sealed class HintController : Component
{
    public const float SHOW_SECONDS = 4f;
    public const string NOT_YOUR_TURN = "Wait for your turn.";
    public const string NOTHING = "No meld or hit to lay now.";

    internal GameObject? _messageBox;
    internal Text? _message;
    private readonly CardMarks _marked = new();
    /// <summary>
    /// The same delegate goes to Invoke and CancelInvoke, so Clear can cancel the timer that Say
    /// started.
    /// </summary>
    private readonly Action _clear;

    public HintController() => _clear = Clear;

    /// <summary>The move the last hint showed, or null.</summary>
    public MeldHint? Shown { get; private set; }

    /// <summary>What the last hint said.</summary>
    public string Message => _message?.Value ?? string.Empty;

    protected override void Update()
    {
        if (PointerInput.GetKeyDown(Key.H))
        {
            ShowHint();
        }
    }

    protected override void OnDisable() => Clear();

    public void ShowHint()
    {
        var refs = References.Inst;
        if (refs?.MainCont is not { } main || main.OpenPopUp)
        {
            return;
        }

        // Must come before any Say: a timer left from the last hint would otherwise hide the new
        // message early.
        Clear();
        if (!main.Turn || !GameBoot.IsDealComplete() || refs.HitCont is not { } hits)
        {
            Say(NOT_YOUR_TURN);
            return;
        }

        var take = refs.TakeThrownCont;
        var deep = take?.DeepTakenCard;
        Shown = HintFinder.Best(main.Hand, hits.AllMelds, hits.HasMelded, deep);
        if (Shown is not { } hint)
        {
            Say(deep is null ? NOTHING : $"{CardWords.Name(deep)} makes no meld with your hand: undo the take.");
            return;
        }

        Mark(hint);
        // A card from the deck or from the pile counts as the draw; without either, the move is
        // announced as "After your draw: lay ...".
        var drawn = (refs.MoveCont?.Drawn ?? false) || (take?.TookOnce ?? false);
        Say((drawn ? string.Empty : "After your draw: ") + Describe(hint, refs));
    }

    private static string Describe(MeldHint hint, References refs)
    {
        var points = hint.Points == 1 ? "1 point" : $"{hint.Points} points";
        if (hint.Target is not { } meld)
        {
            return $"lay {CardWords.Names(hint.Cards)} ({points})";
        }

        var kind = meld.MeldData.TypeOfMeld == MeldType.SameSuit ? "run" : "set";
        var owner = meld.MeldArea == refs.BotMeldField ? Possessive(SessionDataContainer.Inst?.CurrentBotInfo?.BotName) : "your";
        return $"add {CardWords.Name(hint.Cards[0])} to {owner} {kind} ({points})";
    }

    private static string Possessive(string? name) => string.IsNullOrEmpty(name) ? "the bot's" : name + "'s";

    private void Mark(MeldHint hint)
    {
        _marked.Mark(hint.Cards);
        // The target's cards are marked only while ExistHit is false; otherwise just the hand card
        // is.
        if (hint.Target is { } meld && !meld.ExistHit)
        {
            _marked.Mark(meld.MeldData.MeldedCards);
        }
    }

    private void Say(string text)
    {
        if (_message is not null)
        {
            _message.Sprites = CardWords.CurrentSprites();
            // Needs non-empty text, as text[0] would throw. It turns "lay ..." into "Lay ..." when
            // no prefix is put before it.
            _message.Value = char.ToUpperInvariant(text[0]) + text[1..];
        }

        _messageBox?.SetActive(true);
        Invoke(_clear, SHOW_SECONDS);
    }

    /// <summary>
    /// Hides the box but leaves its text, so Message still returns the last hint while Shown is
    /// null.
    /// </summary>
    private void Clear()
    {
        CancelInvoke(_clear);
        _marked.Clear();
        Shown = null;
        _messageBox?.SetActive(false);
    }
}
