using Ostrana.Engine.Rendering;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>The look of the card faces of one card-design theme.</summary>
public sealed class CardDesign
{
    /// <summary>
    /// Rank-text colour. Two colours: 0 for clubs and spades, 1 for hearts and diamonds. Four colours
    /// (a four-colour deck): one per suit index, so each suit keeps its own ink.
    /// </summary>
    public required Color[] CardColors { get; init; }

    /// <summary>Suit icons by suit index.</summary>
    public required Sprite[] CardIcons { get; init; }

    /// <summary>The suits as texts that name cards show them, by suit index.</summary>
    public required Sprite[] TextIcons { get; init; }

    public Vector3 CardMainIconPosition { get; init; }
    public Vector3 CardMainIconScale { get; init; } = Vector3.One;
    public Sprite? CardBackground { get; init; }
    public bool HasFaceIcons { get; init; }

    /// <summary>Face pictures of one suit, in the order K, Q, J.</summary>
    public Sprite[] FaceIconsSpades { get; init; } = [];
    public Sprite[] FaceIconsClubs { get; init; } = [];
    public Sprite[] FaceIconsHearts { get; init; } = [];
    public Sprite[] FaceIconsDiamonds { get; init; } = [];
    public Vector3 FaceIconPosition { get; init; }
    public Vector3 FaceIconScale { get; init; } = Vector3.One;
    public Vector3 CardUIMainIconPosition { get; init; }
    public Vector3 CardUIMainIconScale { get; init; } = Vector3.One;
    public Vector3 CardUIFaceIconPosition { get; init; }
    public Vector3 CardUIFaceIconScale { get; init; } = Vector3.One;
    public required Sprite[] JokerIcons { get; init; }
    public required Sprite[] JokerTextIcons { get; init; }
    public Sprite? FrameIcon { get; init; }
    public string CardFont { get; init; } = "Bold";

    /// <summary>Size of the corner index (rank and small suit) against the usual one; above 1 for a large-index deck.</summary>
    public float IndexScale { get; init; } = 1f;

    /// <summary>The pictures a table card of this design draws over its face.</summary>
    public IEnumerable<Sprite> CardSprites()
    {
        var faces = HasFaceIcons ? FaceIconsClubs.Concat(FaceIconsHearts).Concat(FaceIconsSpades).Concat(FaceIconsDiamonds) : [];
        foreach (var sprite in CardIcons.Concat(faces).Concat(JokerIcons).Concat(JokerTextIcons))
        {
            yield return sprite;
        }

        if (FrameIcon is { } frame)
        {
            yield return frame;
        }
    }

    /// <summary>The rank-text colour of card <paramref name="cardId"/> (0 to 51).</summary>
    public Color GetRankColor(int cardId)
    {
        var suit = cardId / 13;
        return CardColors.Length == 4 ? CardColors[suit] : CardColors[suit % 2];
    }

    /// <summary>The face picture of a J, Q or K: K gives entry 0, Q entry 1, J entry 2.</summary>
    public Sprite GetFaceIcon(Suits cardType, int cardValue)
    {
        var icons = cardType switch
        {
            Suits.Clubs => FaceIconsClubs,
            Suits.Hearts => FaceIconsHearts,
            Suits.Spades => FaceIconsSpades,
            _ => FaceIconsDiamonds,
        };
        return icons[12 - cardValue];
    }
}
