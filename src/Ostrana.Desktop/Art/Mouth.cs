namespace Ostrana.Desktop.Art;

/// <summary>How a drawn face's mouth looks.</summary>
internal enum Mouth
{
    Smile,
    Lips,
    Grin,
}
