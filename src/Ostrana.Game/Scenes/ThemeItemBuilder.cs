/*
 * Builds one shop cell as a tree of UI objects and wires it to a ThemeItem component. Build lays
 * out a frame, puts a preview at its top, and stacks four state strips on one spot at its bottom.
 * The theme type picks Felt, Backs or Faces to fill the preview; each returns the image that
 * becomes the item's icon, and the last two also hand their extra pictures to ThemePreview.
 * Graphics then gathers what was drawn there, so it has to run after the preview is filled.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>The shop's item template: a preview of the theme above one of four state strips.</summary>
internal static class ThemeItemBuilder
{
    /// <summary>
    /// Total taken off the cell, not a margin per side: a 400 by 350 cell leaves a frame of 372 by
    /// 322.
    /// </summary>
    private static readonly Vector2 _inset = new(28, 28);
    private static readonly Vector2 _previewSize = new(340, 210);
    private static readonly Vector2 _stripSize = new(312, 74);
    private static readonly Vector2 _stripPosition = new(0, -16);
    private static readonly Vector2 _backSize = new(134, 188);
    private static readonly Color _buyTint = Color.FromHex("#FFD66B");
    private static readonly Color _useTint = Color.FromHex("#8EF0A8");
    private static readonly Color _plate = new(0.1f, 0.08f, 0.06f, 0.85f);
    private static readonly Color _darkInk = Color.FromHex("#2B1A08");

    // The fanned card designs: a court card, another court card, and in front the ace of hearts,
    // whose large icon is the design's shop icon.
    private static readonly (int CardId, float X, float Y, float Angle)[] _fan = [(38, -78, 14, -14), (50, 0, 0, 0), (13, 78, 14, 14)];

    public static GameObject Build(Transform parent, ThemeType type, Vector2 cellSize)
    {
        var rootObject = new GameObject("ThemeItem");
        rootObject.Transform.SetParent(parent, false);
        rootObject.AddComponent<RectTransform>();
        var item = rootObject.AddComponent<ThemeItem>();
        var frame = Ui.Panel("Frame", rootObject.Transform, Ui.Centre, cellSize - _inset, Vector2.Zero).Transform;

        var preview = Ui.Node("Preview", frame, Ui.TopCentre, _previewSize, new Vector2(0, 18));
        var pictures = preview.GameObject.AddComponent<ThemePreview>();
        item._preview = pictures;
        // Any type other than Background and Card_Back falls through to the card fan.
        item.ItemIcon = type switch
        {
            ThemeType.Background => Felt(preview.Transform),
            ThemeType.Card_Back => Backs(preview.Transform, pictures),
            _ => Faces(preview.Transform, pictures),
        };
        // The spread walks the tree now and stores the result, so a graphic added to the preview
        // later is not in the list.
        pictures._graphics = [.. Graphics(preview.Transform)];

        // The four strips share size and position, so only one should be active at a time.
        item.PurchasePanel = Ui.Button("Buy", frame, string.Empty, Ui.BottomCentre, _stripSize, _stripPosition, item.OnPurchasePressed, _buyTint).GameObject;
        item.PriceText = Ui.Label("Price", item.PurchasePanel.Transform, string.Empty, 36, Ui.Centre, _stripSize - new Vector2(24, 8), Vector2.Zero, color: _darkInk);
        item.CanUsePanel = Ui.Button("Use", frame, "Use", Ui.BottomCentre, _stripSize, _stripPosition, item.OnUsePressed, _useTint, 36).GameObject;
        item.ActivePanel = Strip(frame, "InUse");
        Ui.Label("Label", item.ActivePanel.Transform, "In use", 36, Ui.Centre, _stripSize, Vector2.Zero, color: Ui.Gold);
        item.LockedPanel = Strip(frame, "Locked");
        item.LockedText = Ui.Label("Label", item.LockedPanel.Transform, string.Empty, 34, Ui.Centre, _stripSize, Vector2.Zero, color: Ui.Muted);

        // Three strips are switched off and Locked stays on, so a new item reads as locked, with
        // empty text, until its state is set.
        item.PurchasePanel.SetActive(false);
        item.CanUsePanel.SetActive(false);
        item.ActivePanel.SetActive(false);
        return rootObject;
    }

    /// <summary>
    /// A plain image without a press handler, for the two states that offer no action.
    /// </summary>
    private static GameObject Strip(Transform frame, string name) =>
        Ui.Image(name, frame, SpriteCatalog.Button, Ui.BottomCentre, _stripSize, _stripPosition, _plate).GameObject;

    // A 16:9 piece of the felt, as wide as the preview so it stays inside the item's frame.
    private static Image Felt(Transform preview) =>
        Ui.Image("Icon", preview, null, Ui.Centre, new Vector2(_previewSize.X, _previewSize.X * 9f / 16f), Vector2.Zero);

    /// <summary>
    /// Only the rear card goes into _backs; the front one is returned and reaches the item as
    /// ItemIcon, so code that changes the back must cover both.
    /// </summary>
    private static Image Backs(Transform preview, ThemePreview pictures)
    {
        var behind = Ui.Image("Back", preview, null, Ui.Centre, _backSize, new Vector2(-40, 4));
        behind.Transform.LocalEulerAngles = new Vector3(0, 0, -10);
        var front = Ui.Image("Icon", preview, null, Ui.Centre, _backSize, new Vector2(36, 0));
        front.Transform.LocalEulerAngles = new Vector3(0, 0, 8);
        pictures._backs = [behind];
        return front;
    }

    /// <summary>
    /// Order in _fan matters: the last entry, card 13, supplies the returned icon, so an entry
    /// appended after it would take over that role.
    /// </summary>
    private static Image Faces(Transform preview, ThemePreview pictures)
    {
        var cards = new CardUI[_fan.Length];
        for (var i = 0; i < _fan.Length; i++)
        {
            var (id, x, y, angle) = _fan[i];
            var card = CardUI.Create(preview, null, SpriteCatalog.CardFace(0));
            card.SetIdentity(id);
            // The cards are only pictures here: their button is disabled and their image ignores
            // raycasts, so they don't take presses.
            card.DisableButton();
            card.GetComponent<Image>()!.RaycastTarget = false;
            var rect = card.GetComponent<RectTransform>()!;
            rect.Place(Ui.Centre, CardUI.Size, new Vector2(x, y));
            rect.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
            cards[i] = card;
        }

        pictures._cards = cards;
        return cards[^1]._cardVisuals._largeIcon;
    }

    /// <summary>
    /// Walks depth first, yielding a node's own graphics before those of its children, inactive
    /// children included because no active state is checked.
    /// </summary>
    private static IEnumerable<Graphic> Graphics(Transform node)
    {
        foreach (var component in node.GameObject.Components)
        {
            if (component is Graphic graphic)
            {
                yield return graphic;
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            foreach (var graphic in Graphics(node.GetChild(i)))
            {
                yield return graphic;
            }
        }
    }
}
