using Ostrana.Engine.UI;

namespace Ostrana.Game.Table;

/// <summary>Shows the game's deal number, read each time its panel opens; hidden for a game without one.</summary>
public sealed class DealLabel : Component
{
    public Text? Label;

    protected override bool IsReusable => true;

    protected override void OnEnable()
    {
        var deal = SessionDataContainer.Inst?.DealNumber ?? Deals.NONE;
        Label?.Value = Deals.Label(deal);
    }
}
