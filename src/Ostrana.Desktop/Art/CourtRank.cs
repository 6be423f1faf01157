namespace Ostrana.Desktop.Art;

/// <summary>The three court figures, named by their sprite letters.</summary>
internal enum CourtRank
{
    King,
    Queen,
    Jack,
}
