/*
 * Lists the hair styles an avatar can have, without drawing them.
 */
namespace Ostrana.Desktop.Art;

/// <summary>Avatar hair styles.</summary>
internal enum HairStyle
{
    Short,
    Long,
    Bun,
    Curly,
    Bald,
    Spiky,
    Bob,
    Ponytail,
}
