namespace Ostrana.Engine.UI;

/// <summary>A word, a run of spaces, a line break or an inline sprite, and where line filling put it.</summary>
internal struct TextAtom
{
    public TextAtomKind Kind;
    public int Start;
    public int Length;
    public int SpriteIndex;
    public float Width;
    public int Line;
    public float X;

    /// <summary>False for spaces dropped at a wrap or the end of a line.</summary>
    public bool Placed;
}
