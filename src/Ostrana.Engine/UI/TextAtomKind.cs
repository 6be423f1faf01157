namespace Ostrana.Engine.UI;

/// <summary>The pieces text is broken into for line filling.</summary>
internal enum TextAtomKind
{
    Word,
    Space,
    Newline,
    Sprite,
}
