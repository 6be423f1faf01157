using Ostrana.Engine.Hosting;
using Ostrana.Engine.Input;
using Ostrana.Engine.UI;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Game.Turn;

namespace Ostrana.Simulation;

/// <summary>
/// The automatic player's hands on the keyboard instead of the pointer: each call walks the table's
/// focus (or a pop-up's) to what the player means to act on and presses the key for it, a frame per key.
/// </summary>
internal sealed class KeyboardActor(HeadlessHost host)
{
    // More presses than any walk along a hand, the pile or a pop-up needs.
    private const int MAX_STEPS = 120;

    private TableKeyController Keys =>
        host.Engine.World.Find("Table")?.GetComponent<TableKeyController>() ?? throw new InvariantViolation("the table has no keyboard controller");

    private static MainController Main => References.Inst!.MainCont!;

    /// <summary>What a tap on the card does: select a hand card, draw the deck's, take a pile card.</summary>
    public bool Tap(Card card)
    {
        switch (card.GameObject.Tag)
        {
            case "DeckCard":
                host.PressKey(Key.D);
                return true;
            case "ThrownCard":
                return TakeFromPile(card);
            case "MyCard":
                return FocusInHand(card) && Press(Key.Space);
            default:
                return false;
        }
    }

    /// <summary>Discards the card: it is focused, then X.</summary>
    public bool Discard(Card card) => FocusInHand(card) && Press(Key.X);

    /// <summary>Moves the card one slot along the hand, as a drag a little way along the row does.</summary>
    public bool MoveAlong(Card card)
    {
        var last = Main.Hand.IndexOf(card) == Main.Hand.Count - 1;
        if (!FocusInHand(card))
        {
            return false;
        }

        host.PressKey(last ? Key.Left : Key.Right, Key.Shift);
        return true;
    }

    /// <summary>Moves the card along the hand to slot <paramref name="index"/>, a slot a key.</summary>
    public bool MoveTo(Card card, int index)
    {
        for (var i = 0; i < MAX_STEPS && FocusInHand(card) && Main.Hand.IndexOf(card) is var at && at != index; i++)
        {
            host.PressKey(at < index ? Key.Right : Key.Left, Key.Shift);
        }

        return Main.Hand.IndexOf(card) == index;
    }

    /// <summary>Lays the selected card on the meld: up to the melds, along to this one, Enter.</summary>
    public bool Hit(MeldGroup meld)
    {
        var keys = Keys;
        if (keys.Zone != KeyZone.Melds)
        {
            Press(keys.Zone == KeyZone.Hand ? Key.Up : Key.Down);
            Press(Key.Up);
        }

        for (var i = 0; i < MAX_STEPS && keys.Zone == KeyZone.Melds; i++)
        {
            var melds = keys.HittableMelds();
            if (!melds.Contains(meld))
            {
                return false;
            }

            if (melds[keys.MeldFocus] == meld)
            {
                return Press(Key.Enter);
            }

            Press(Key.Right);
        }

        return false;
    }

    /// <summary>What a press on the button does: the table's own key where it has one, else the focus walked to it and Enter.</summary>
    public bool Press(Selectable button)
    {
        switch (button.GameObject.Name)
        {
            case "MeldButton":
                return Press(Key.M);
            case "SortButton":
                return Press(Key.S);
            case "UndoButton":
                return Press(Key.U);
            case "DiscardButton":
                return References.Inst?.MoveCont is { ClickedCards.Count: 1 } move && Discard(move.ClickedCards[0]);
        }

        if (host.Engine.World.FindObjectOfType<KeyNavigator>() is not { } navigator)
        {
            return false;
        }

        for (var i = 0; i < MAX_STEPS && navigator.Focused != button; i++)
        {
            Press(Key.Tab);
        }

        return navigator.Focused == button && Press(Key.Enter);
    }

    /// <summary>The back key.</summary>
    public bool Back() => Press(Key.Escape);

    private bool TakeFromPile(Card card)
    {
        var keys = Keys;
        if (keys.Zone != KeyZone.Pile)
        {
            if (keys.Zone != KeyZone.Hand)
            {
                Press(Key.Down);
            }

            Press(Key.P);
        }

        var p = Main.ThrownCards.IndexOf(card);
        for (var i = 0; i < MAX_STEPS && p >= 0 && keys.Zone == KeyZone.Pile && keys.PileFocus != p; i++)
        {
            Press(keys.PileFocus < p ? Key.Right : Key.Left);
        }

        return keys.Zone == KeyZone.Pile && keys.PileFocus == p && Press(Key.Enter);
    }

    private bool FocusInHand(Card card)
    {
        var keys = Keys;
        if (keys.Zone != KeyZone.Hand)
        {
            Press(Key.Down);
        }

        var at = Main.Hand.IndexOf(card);
        for (var i = 0; i < MAX_STEPS && at >= 0 && keys.HandFocus != at; i++)
        {
            Press(keys.HandFocus < at ? Key.Right : Key.Left);
        }

        return at >= 0 && keys.HandFocus == at;
    }

    private bool Press(Key key)
    {
        host.PressKey(key);
        return true;
    }
}
