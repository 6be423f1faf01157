/*
 * Builds the object tree that MeldCards instantiates for each new meld. Create only wraps Build in
 * a Prefab; Build makes the root with its MeldGroup, an empty parent for the cards and a hidden
 * hit button. The cards, the kind and the area are filled in by MeldCards afterwards.
 */
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>The template of a meld on the table: a parent for its cards and a hit button.</summary>
public static class MeldGroupPrefab
{
    private const float HIT_BUTTON_SIZE = 0.95f;
    /// <summary>
    /// Cards in the same layer use their index in the meld as sorting order, so 200 keeps the disc
    /// above them, and the plus takes 201 to lie on the disc.
    /// </summary>
    private const int HIT_BUTTON_ORDER = 200;

    public static Prefab Create() => new("MeldGroup", Build);

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject("MeldGroup", parent);
        var meld = root.AddComponent<MeldGroup>();
        meld.groupParent = new GameObject("Cards", root.Transform);
        var button = new GameObject("HitButton", root.Transform) { Tag = "HitButton" };
        var disc = button.AddComponent<SpriteRenderer>();
        disc.Sprite = SpriteCatalog.Circle;
        disc.Size = new Vector2(HIT_BUTTON_SIZE);
        disc.Color = Color.FromHex("#3DDC97");
        disc.SortingLayer = (int)SortingLayers.MeldArea;
        disc.SortingOrder = HIT_BUTTON_ORDER;
        var plus = new GameObject("Plus", button.Transform).AddComponent<WorldText>();
        plus.Text = "+";
        plus.Height = 0.8f;
        plus.Color = Color.White;
        plus.SortingLayer = (int)SortingLayers.MeldArea;
        plus.SortingOrder = HIT_BUTTON_ORDER + 1;
        button.AddComponent<BoxCollider2D>().Size = new Vector2(HIT_BUTTON_SIZE);
        button.SetActive(false);
        meld.HitButton = button;
        return root;
    }
}
