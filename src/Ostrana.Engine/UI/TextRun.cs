namespace Ostrana.Engine.UI;

/// <summary>One laid-out piece of a text: a run of characters on one line, or an inline sprite.</summary>
/// <param name="Text">The characters, or null for a sprite.</param>
/// <param name="SpriteIndex">Index into the sprite table, for a sprite.</param>
/// <param name="Rect">Place relative to the text's rectangle, in reference pixels.</param>
internal readonly record struct TextRun(string? Text, int SpriteIndex, UiRect Rect);
