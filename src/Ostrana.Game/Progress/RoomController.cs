using Ostrana.Engine.UI;
using Ostrana.Game.Table;

namespace Ostrana.Game.Progress;

/// <summary>The room list: builds an entry per room when the menu starts, and sends a chosen room to the stake pop-up.</summary>
public sealed class RoomController : Component
{
    public const string NOT_ENOUGH_GOLD_MESSAGE = "You don't have enough gold to play in this room.";

    internal RoomConfig _roomConfig = null!;
    internal Prefab _roomItemPrefab = null!;
    internal Transform _roomsContent = null!;
    internal BetController _betController = null!;

    // The grid the entries are laid out in, set by the scene.
    internal int _columns = 4;
    internal Vector2 _cellSize;
    internal Vector2 _cellSpacing;

    private readonly List<RoomItem> _items = [];

    public IReadOnlyList<RoomItem> Items => _items;

    protected override void Start()
    {
        var rooms = _roomConfig.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            var item = _roomItemPrefab.Instantiate(Vector3.Zero, _roomsContent).GetComponent<RoomItem>()!;
            item._roomController = this;
            Place(item.GetComponent<RectTransform>()!, i, rooms.Count);
            item.InitializeRoom(rooms[i]);
            _items.Add(item);
        }
    }

    public void OnRoomPressed(RoomInfo roomInfo)
    {
        if ((DataManager.Inst?.PlayerData.CurrentGold ?? 0) < roomInfo.BetMin)
        {
            References.Inst?.InfoPopUp?.SetInfo(NOT_ENOUGH_GOLD_MESSAGE, true, true);
            return;
        }

        _betController.PrepareBetPopUp(roomInfo);
    }

    /// <summary>The richest room the player may enter, or else the first.</summary>
    public void FindOptimumRoom()
    {
        var rooms = _roomConfig.Rooms;
        if (rooms.Count == 0 || DataManager.Inst?.PlayerData is not { } profile)
        {
            return;
        }

        var chosen = rooms[0];
        for (var i = rooms.Count - 1; i >= 0; i--)
        {
            if (rooms[i].LevelRequired <= profile.Level && rooms[i].BetMin <= profile.CurrentGold)
            {
                chosen = rooms[i];
                break;
            }
        }

        OnRoomPressed(chosen);
    }

    // Rows fill left to right; a short last row is centred.
    private void Place(RectTransform rect, int index, int count)
    {
        var row = index / _columns;
        var column = index % _columns;
        var inRow = Math.Min(_columns, count - (row * _columns));
        var pitch = _cellSize + _cellSpacing;
        var x = (column - ((inRow - 1) / 2f)) * pitch.X;
        rect.Place(new Vector2(0.5f, 0f), _cellSize, new Vector2(x, row * pitch.Y));
    }
}
