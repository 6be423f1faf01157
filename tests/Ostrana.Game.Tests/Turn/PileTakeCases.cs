namespace Ostrana.Game.Tests.Turn;

/// <summary>
/// Hands and piles with which pile cards may be taken: each pile card T takeable, - marked. The pile
/// is listed bottom first; the top card is always takeable.
/// </summary>
internal static class PileTakeCases
{
    public static TheoryData<string, string, string> All => new()
    {
        { "7H 8H", "9H 2C", "T T" },
        { "7H 8H", "9S 2C", "- T" },
        { "8S 10S", "9S 2C", "T T" },
        { "10S JS", "9S 2C", "T T" },
        { "9C 9D", "9S 2C", "T T" },
        { "9C", "9S 2C", "- T" },
        { "QS KS", "AS 2C", "T T" },
        { "KS AS", "QS 2C", "- T" },
        { "QS AS", "KS 2C", "- T" },
        { "AH 2H", "KC 2C", "- T" },
        { "QC KC", "AH 2C", "- T" },
        { "3D 7H", "JK 2C", "T T" },
        { "4C", "5C 6C 2H", "T - T" },
        { "4C", "5C 2H", "- T" },
        { "3D", "2H 9S", "- T" },
        { "JK 9C", "9S 2C", "T T" },
        { "JK 7S", "9S 2C", "T T" },
        { "JK JS", "9S 2C", "T T" },
        { "JK 7H", "9S 2C", "- T" },
        { "JK KS", "AS 2C", "T T" },
        { "JK QS", "AS 2C", "T T" },
        { "JK AS", "KS 2C", "- T" },
        { "JK 7H", "AD 2C", "T T" },
        { "JK JK 3D", "9S 2C", "T T" },
        { "3D", "9S JK 2C", "- T T" },
    };
}
