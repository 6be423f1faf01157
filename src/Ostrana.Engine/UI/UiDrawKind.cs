namespace Ostrana.Engine.UI;

/// <summary>What a <see cref="UiDrawCommand"/> draws.</summary>
public enum UiDrawKind
{
    /// <summary>A sprite, or a solid rectangle of the colour when the sprite is null.</summary>
    Image,

    /// <summary>One run of text on one line.</summary>
    Text,
}
