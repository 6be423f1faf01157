namespace Ostrana.Desktop.Art;

/// <summary>What a court figure holds: with the headwear and hair, it makes each of the twelve figures its own.</summary>
internal enum CourtProp
{
    Sceptre,
    Sword,
    Axe,
    Orb,
    Flower,
    Fan,
    Halberd,
    Torch,
}
