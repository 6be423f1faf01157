using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>What a pile preview depends on, taken cheaply each frame: whose turn, what has been done in it, and the card counts.</summary>
internal readonly record struct TableMoment(bool Turn, bool Drawn, bool Took, int Hand, int Pile, int Melds)
{
    public static TableMoment Now()
    {
        var refs = References.Inst;
        if (refs?.MainCont is not { } main)
        {
            return default;
        }

        return new TableMoment(
            main.Turn,
            refs.MoveCont?.Drawn ?? false,
            refs.TakeThrownCont?.TookOnce ?? false,
            main.Hand.Count,
            main.ThrownCards.Count,
            refs.HitCont?.AllMelds.Count ?? 0);
    }
}
