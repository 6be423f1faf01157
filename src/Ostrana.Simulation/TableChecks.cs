using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>
/// The table's rules and the scoreboard's book, checked after each step of a game; a step that changed
/// nothing they read would pass them exactly as the last one did, so it is not checked again.
/// </summary>
internal sealed class TableChecks
{
    private readonly TableWatch _watch = new();
    private readonly RoundLedger _ledger = new();

    /// <summary>A new table: nothing booked, and the next step is checked in full.</summary>
    public void Reset()
    {
        _watch.Reset();
        _ledger.Reset();
    }

    /// <summary>Throws <see cref="InvariantViolation"/> for the first broken rule; false when nothing was checked, as nothing it reads had changed.</summary>
    public bool AfterStep(References refs)
    {
        var held = refs.MoveCont?.HeldCard;
        if (!_watch.Changed(refs, held))
        {
            return false;
        }

        TableInvariants.Check(refs, held);
        _ledger.Observe(refs);
        return true;
    }

    /// <summary>Everything, and the round's scores against what each side melded and kept in hand.</summary>
    public void AtRoundEnd(References refs)
    {
        var held = refs.MoveCont?.HeldCard;
        TableInvariants.Check(refs, held);
        _ledger.CheckEnd(refs, held);
    }
}
