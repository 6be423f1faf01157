/*
 * Shows one room in the menu's list and passes a press on it to the list's controller.
 * RoomController creates the entry, sets its controller reference and then calls InitializeRoom,
 * which fills the texts and decides once whether the room is open. A press only reports the room;
 * whether the player has enough gold is checked in RoomController.OnRoomPressed.
 */
using System.Globalization;
using Ostrana.Engine.UI;

namespace Ostrana.Game.Progress;

/// <summary>One entry of the room list: open rooms show their stake range, locked ones the level that opens them.</summary>
public sealed class RoomItem : Component
{
    internal Text _roomNameText = null!;
    internal Text _roomBetText = null!;
    internal Text _levelRequiredText = null!;
    internal Image _roomIcon = null!;
    internal Button _roomButton = null!;
    internal GameObject _lockedPanel = null!;
    internal RoomController? _roomController;
    private RoomInfo? _roomInfo;

    public RoomInfo? Room => _roomInfo;

    public bool IsLocked => _lockedPanel.ActiveSelf;

    public void InitializeRoom(RoomInfo roomInfo)
    {
        _roomInfo = roomInfo;
        _roomNameText.Value = roomInfo.RoomName;
        _roomIcon.Sprite = roomInfo.RoomIcon;
        // Without a DataManager the level counts as 1, so a room requiring level 1 opens and one
        // requiring 2 is locked.
        var open = (DataManager.Inst?.PlayerData.Level ?? 1) >= roomInfo.LevelRequired;
        _roomButton.Interactable = open;
        _roomBetText.GameObject.SetActive(open);
        _levelRequiredText.GameObject.SetActive(!open);
        _lockedPanel.SetActive(!open);
        if (open)
        {
            _roomBetText.Value = "<sprite=0> " + StringHelper.ReducedDecimal(roomInfo.BetMin) + " - " + StringHelper.ReducedDecimal(roomInfo.BetMax);
        }
        else
        {
            _levelRequiredText.Value = string.Format(CultureInfo.InvariantCulture, "Level {0}", roomInfo.LevelRequired);
        }
    }

    public void OnRoomButtonPressed()
    {
        if (_roomInfo is not null)
        {
            _roomController?.OnRoomPressed(_roomInfo);
        }
    }
}
