/*
 * Makes the template for a room entry: a button that carries a RoomItem, with its picture, texts
 * and locked cover already connected. The texts start empty and the picture has no sprite, so an
 * instance shows no room until its RoomItem is filled.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Scenes;

/// <summary>The template of one room entry: its picture, name and stake range, with a cover for a locked room.</summary>
internal static class RoomItemPrefab
{
    public static readonly Vector2 Size = new(400, 300);
    private static readonly Vector2 _iconSize = new(320, 200);
    private static readonly Color _lockedCover = new(0.04f, 0.06f, 0.08f, 0.62f);

    public static Prefab Create() => new("RoomItem", Build);

    private static GameObject Build(Transform? parent)
    {
        // The press handler captures this variable before the component exists; it is set two
        // steps later, ahead of any press.
        RoomItem item = null!;
        var button = Ui.Button("RoomItem", parent!, string.Empty, Ui.TopCentre, Size, Vector2.Zero, () => item.OnRoomButtonPressed());
        var t = button.Transform;
        item = button.GameObject.AddComponent<RoomItem>();
        item._roomButton = button;
        item._roomIcon = Ui.Image("Icon", t, null, Ui.TopCentre, _iconSize, new Vector2(0, 18));
        item._roomNameText = Ui.Label("Name", t, string.Empty, 34, Ui.TopCentre, new Vector2(370, 42), new Vector2(0, 222), color: Color.FromHex("#2B1A08"));
        item._roomBetText = Ui.Label("Bet", t, string.Empty, 30, Ui.TopCentre, new Vector2(370, 36), new Vector2(0, 258), color: Color.FromHex("#6B4A12"));
        // Sits in exactly the same place as the stake text, so the two would overlap if both were
        // shown.
        item._levelRequiredText = Ui.Label("LevelRequired", t, string.Empty, 30, Ui.TopCentre, new Vector2(370, 36), new Vector2(0, 258), color: Color.FromHex("#2B1A08"));

        // Covers the picture alone: it ends at 18 + 200 = 218, and the name starts at 222.
        var cover = Ui.Image("Locked", t, SpriteCatalog.White, Ui.TopCentre, _iconSize, new Vector2(0, 18), _lockedCover);
        Ui.Image("Padlock", cover.Transform, SpriteCatalog.LockIcon, Ui.Centre, new Vector2(96), Vector2.Zero, Ui.Ink);
        item._lockedPanel = cover.GameObject;

        return button.GameObject;
    }
}
