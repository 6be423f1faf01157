using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;

namespace Ostrana.Game.Presentation;

/// <summary>The pictures and rank text of a small card in a pop-up.</summary>
public sealed class CardUIVisuals : Component
{
    internal Image _smallIcon = null!;
    internal Image _largeIcon = null!;
    internal Image _frame = null!;
    internal Text _cardValueText = null!;
    internal RectTransform _index = null!;

    public void SetCardUIVisuals(Sprite suitIcon, Sprite? faceIcon, Sprite? frame)
    {
        _smallIcon.Sprite = suitIcon;
        _largeIcon.Sprite = faceIcon ?? suitIcon;
        _frame.Sprite = frame;
        _frame.GameObject.SetActive(frame is not null);
    }

    /// <summary>Places the large picture: x and y as a fraction of the card's size from its centre, scale as given.</summary>
    public void SetVisualPositions(Vector3 position, Vector3 scale)
    {
        var rect = _largeIcon.RectTransform;
        rect.AnchoredPosition = new Vector2(position.X, -position.Y) * CardUI.PIXELS_PER_CARD_UNIT;
        rect.Transform.LocalScale = scale;
    }

    public void SetText(string cardValue, Color color, string font)
    {
        _cardValueText.Font = font;
        _cardValueText.Value = cardValue;
        _cardValueText.Color = color;
        var width = cardValue.Length > 1 ? CardVisuals.WIDE_RANK_SQUEEZE : 1f;
        _cardValueText.Transform.LocalScale = new Vector3(width, 1f, 1f);
    }

    /// <summary>Sizes the corner index (rank and small suit) about the card's corner.</summary>
    public void SetIndexScale(float scale) => _index.Transform.LocalScale = new Vector3(scale, scale, 1f);
}
