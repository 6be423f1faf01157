namespace Ostrana.Game.Table;

/// <summary>What a card id means: ids 0 to 51 are suit × 13 + symbol, 52 and 53 the jokers.</summary>
public static class CardIdentity
{
    public const int DECK_SIZE = 54;
    public const int FIRST_JOKER_ID = 52;

    // Every round names its 54 new cards: formatting two enums each time was most of what a deal allocated.
    private static readonly string[] _objectNames = [.. Enumerable.Range(0, DECK_SIZE).Select(id => $"{SuitOf(id)}_{SymbolOf(id)}")];

    public static bool IsJoker(int cardId) => cardId >= FIRST_JOKER_ID;

    /// <summary>The name a card object goes by, such as "Hearts_Ace".</summary>
    public static string ObjectNameOf(int cardId) => _objectNames[cardId];

    public static Suits SuitOf(int cardId) => IsJoker(cardId) ? Suits.Joker : (Suits)(cardId / 13);

    public static Symbols SymbolOf(int cardId) => IsJoker(cardId) ? Symbols.Joker : (Symbols)(cardId % 13);

    /// <summary>Points of a symbol: ace 15, jack to king 10, others their face value.</summary>
    public static int PointOf(int symbol) => symbol switch
    {
        0 => 15,
        >= 10 => 10,
        _ => symbol + 1,
    };
}
