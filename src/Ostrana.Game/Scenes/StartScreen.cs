using Ostrana.Engine.UI;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Scenes;

/// <summary>Keeps the start screen's balance in step with the player's gold.</summary>
internal sealed class StartScreen : Component
{
    internal Text _gold = null!;

    protected override void OnEnable()
    {
        DataManager.UserGoldChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => DataManager.UserGoldChanged -= Refresh;

    private void Refresh() => _gold.Value = "<sprite=0> " + StringHelper.FormatGold(DataManager.Inst?.PlayerData.CurrentGold ?? 0);
}
