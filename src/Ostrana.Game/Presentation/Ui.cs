using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;

namespace Ostrana.Game.Presentation;

/// <summary>Builds the game's UI objects: the shapes every screen uses, in reference pixels (1920 × 1080, y down).</summary>
public static class Ui
{
    /// <summary>Pixels: below this, panel labels in a small window stop being readable.</summary>
    public const float MIN_SCREEN_FONT_SIZE = 12f;

    public static readonly Color Ink = Color.FromHex("#F6EEDB");
    public static readonly Color Muted = Color.FromHex("#C9D6CC");
    public static readonly Color Gold = Color.FromHex("#FFD66B");
    public static readonly Color PanelTint = Color.FromHex("#FFFFFFEE");
    public static readonly Color ButtonTint = Color.FromHex("#FFFFFF");
    public static readonly Color IconTint = Color.FromHex("#3A2A12");
    private static readonly Color _hovered = new(0.94f, 0.94f, 0.94f);
    private static readonly Color _pressed = new(0.78f, 0.78f, 0.78f);

    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCentre = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomCentre = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>A root canvas; <c>&lt;sprite=0&gt;</c> in its texts is the gold coin.</summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var gameObject = new GameObject(name);
        gameObject.AddComponent<RectTransform>();
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        UiSettings.TextSprites = TextSprites;
        UiSettings.MinScreenFontSize = MIN_SCREEN_FONT_SIZE;
        return canvas;
    }

    public static readonly IReadOnlyList<Sprite> TextSprites = [SpriteCatalog.GoldCoin];

    /// <summary>An empty rectangle placed at an anchor of its parent.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, false);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.Place(anchor, size, position);
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, false);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A coloured rectangle over the whole parent that catches clicks meant for what lies beneath.</summary>
    public static RectTransform Backdrop(string name, Transform parent, Color color)
    {
        var rect = Fill(name, parent);
        var blocker = rect.GameObject.AddComponent<Image>();
        blocker.Sprite = SpriteCatalog.White;
        blocker.Color = color;
        return rect;
    }

    public static Image Image(string name, Transform parent, Sprite? sprite, Vector2 anchor, Vector2 size, Vector2 position, Color? color = null, bool raycast = false)
    {
        var image = Node(name, parent, anchor, size, position).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A panel that blocks the pointer, so cards under it cannot be picked.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position) =>
        Image(name, parent, SpriteCatalog.Panel, anchor, size, position, PanelTint, raycast: true);

    /// <summary>A pop-up's window: an opaque panel, so the table behind stays out of the way.</summary>
    public static Image Window(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position) =>
        Image(name, parent, SpriteCatalog.Window, anchor, size, position, Color.White, raycast: true);

    public static Text Label(string name, Transform parent, string value, float fontSize, Vector2 anchor, Vector2 size, Vector2 position,
        TextAnchor alignment = TextAnchor.MiddleCenter, string font = "Bold", Color? color = null)
    {
        var text = Node(name, parent, anchor, size, position).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Font = font;
        text.Alignment = alignment;
        text.Color = color ?? Ink;
        text.AutoShrink = true;
        text.MinFontSize = fontSize * 0.5f;
        return text;
    }

    /// <summary>A button with a centred label.</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 anchor, Vector2 size, Vector2 position, Action onClick, Color? tint = null, float fontSize = 40f)
    {
        var background = Image(name, parent, SpriteCatalog.Button, anchor, size, position, tint ?? ButtonTint, raycast: true);
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        // The states scale the button's own colour, so a green button stays green under the pointer;
        // the keyboard's focus shows as the ring.
        var own = tint ?? ButtonTint;
        button.NormalColor = own;
        button.HighlightedColor = own * _hovered;
        button.PressedColor = own * _pressed;
        button.FocusedColor = own;
        button.OnClick += onClick;
        if (label.Length > 0)
        {
            var text = Label("Label", background.Transform, label, fontSize, Centre, size - new Vector2(24, 8), Vector2.Zero, color: Color.FromHex("#2B1A08"));
            text.RaycastTarget = false;
        }

        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(string name, Transform parent, Sprite icon, Vector2 anchor, float size, Vector2 position, Action onClick)
    {
        var button = Button(name, parent, string.Empty, anchor, new Vector2(size), position, onClick);
        Image("Icon", button.Transform, icon, Centre, new Vector2(size * 0.62f), Vector2.Zero, IconTint);
        return button;
    }
}
