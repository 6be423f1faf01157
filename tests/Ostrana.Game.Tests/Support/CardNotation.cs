namespace Ostrana.Game.Tests.Support;

/// <summary>Card ids from short names: "5C", "10H", "QS", "AD"; "JK" is the next joker (52, then 53).</summary>
internal static class CardNotation
{
    private const string RANKS = "A23456789TJQK";
    private const string SUITS = "CHSD";

    public static int[] Ids(string cards)
    {
        var joker = 52;
        return [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => name == "JK" ? joker++ : Id(name))];
    }

    public static int Id(string name)
    {
        var rank = name[..^1] == "10" ? 'T' : name[0];
        return (SUITS.IndexOf(name[^1], StringComparison.Ordinal) * 13) + RANKS.IndexOf(rank, StringComparison.Ordinal);
    }

    public static string Name(int id) => id >= 52 ? "JK" : (id % 13 == 9 ? "10" : RANKS[id % 13].ToString()) + SUITS[id / 13];
}
