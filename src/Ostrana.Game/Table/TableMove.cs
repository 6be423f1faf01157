namespace Ostrana.Game.Table;

/// <summary>
/// One move of the player's: cards by id as the player saw them (a joker as 52 or 53 until it is laid),
/// a meld by its place in the table's laying order, a hand place by its slot.
/// </summary>
/// <param name="Card">The card moved, taken, hit or discarded, or the id a joker was given; -1 for none.</param>
/// <param name="Index">The meld hit, or the hand slot moved to; -1 for none.</param>
/// <param name="Cards">The cards selected for a meld; null for other moves.</param>
public sealed record TableMove(TableMoveKind Kind, int Card = -1, int Index = -1, IReadOnlyList<int>? Cards = null)
{
    public static readonly TableMove Draw = new(TableMoveKind.Draw);
    public static readonly TableMove Undo = new(TableMoveKind.Undo);
    public static readonly TableMove Sort = new(TableMoveKind.Sort);

    /// <summary>The same move, meld cards compared by value.</summary>
    public bool SameAs(TableMove other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Kind == other.Kind && Card == other.Card && Index == other.Index
            && (Cards ?? []).SequenceEqual(other.Cards ?? []);
    }

    public override string ToString() => Kind switch
    {
        TableMoveKind.Meld => $"{Kind} {string.Join(' ', Cards ?? [])}",
        TableMoveKind.Hit or TableMoveKind.Move => $"{Kind} {Card} at {Index}",
        _ when Card >= 0 => $"{Kind} {Card}",
        _ => Kind.ToString(),
    };
}
