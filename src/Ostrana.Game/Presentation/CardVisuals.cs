using Ostrana.Engine.Rendering;

namespace Ostrana.Game.Presentation;

/// <summary>The face of a card: icons and rank text, or the joker picture and lettering.</summary>
public sealed class CardVisuals : Component
{
    // "10" is two glyphs wide; narrowed, it keeps the corner margin of the one-glyph ranks.
    internal const float WIDE_RANK_SQUEEZE = 0.62f;

    internal GameObject _cardFacePanel = null!;
    internal Transform _index = null!;
    internal SpriteRenderer _smallIcon = null!;
    internal SpriteRenderer _largeIcon = null!;
    internal SpriteRenderer _frame = null!;
    internal WorldText _cardValueText = null!;
    internal GameObject _jokerPanel = null!;
    internal SpriteRenderer _jokerIcon = null!;
    internal SpriteRenderer[] _jokerTexts = [];

    // It holds only the parts its prefab gave it.
    protected override bool IsReusable => true;

    public void SetCardVisuals(Sprite suitIcon, Sprite? faceIcon, Sprite? frame)
    {
        _jokerPanel.SetActive(false);
        _smallIcon.Sprite = suitIcon;
        _largeIcon.Sprite = faceIcon ?? suitIcon;
        _frame.Sprite = frame;
        _cardFacePanel.SetActive(true);
    }

    public void SetJokerVisuals(Sprite jokerIcon, Sprite jokerTextIcon)
    {
        _cardFacePanel.SetActive(false);
        _jokerIcon.Sprite = jokerIcon;
        _jokerTexts[0].Sprite = jokerTextIcon;
        _jokerTexts[1].Sprite = jokerTextIcon;
        _jokerPanel.SetActive(true);
    }

    public void SetVisualPositions(Vector3 position, Vector3 scale)
    {
        _largeIcon.Transform.LocalPosition = position;
        _largeIcon.Transform.LocalScale = scale;
    }

    public void SetText(string cardValue, Color color, string font)
    {
        ArgumentNullException.ThrowIfNull(cardValue);
        _cardValueText.Font = font;
        _cardValueText.Text = cardValue;
        _cardValueText.Color = color;
        var width = cardValue.Length > 1 ? WIDE_RANK_SQUEEZE : 1f;
        _cardValueText.Transform.LocalScale = new Vector3(width, 1f, 1f);
    }

    /// <summary>Sizes the corner index (rank, small suit, joker mark) about the card's corner.</summary>
    public void SetIndexScale(float scale) => _index.LocalScale = new Vector3(scale, scale, 1f);
}
