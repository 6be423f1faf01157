using Ostrana.Engine.UI;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Menus;

/// <summary>A gold balance that follows every change of the player's gold while it is shown.</summary>
public sealed class GoldPanel : Component
{
    public Text GoldText = null!;

    public void UpdateGold() => GoldText.Value = StringHelper.FormatGold(DataManager.Inst?.PlayerData.CurrentGold ?? 0);

    protected override void OnEnable()
    {
        UpdateGold();
        DataManager.UserGoldChanged += UpdateGold;
    }

    protected override void OnDisable() => DataManager.UserGoldChanged -= UpdateGold;
}
