using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>The player's pointer input on cards.</summary>
public sealed class MovementController : Component
{
    /// <summary>Switches hit-testing of every hand card and every draw-deck card on or off.</summary>
    public void OtherColliders(bool cond)
    {
        var main = References.Inst?.MainCont;
        if (main is null)
        {
            return;
        }

        foreach (var card in main.Hand)
        {
            card.SetCollider(cond);
        }

        foreach (var card in main.DrawDeck)
        {
            card.SetCollider(cond);
        }
    }
}
