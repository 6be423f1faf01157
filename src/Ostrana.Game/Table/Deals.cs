using System.Globalization;
using Ostrana.Engine.Timing;

namespace Ostrana.Game.Table;

/// <summary>
/// Numbered deals: a game's number seeds every random source it uses (the deck, the bot, the engine's
/// generator), so the same number deals the same cards and, played the same way, the same game.
/// </summary>
public static class Deals
{
    /// <summary>A new player's first game, dealt the fixed opening hands: it has no number.</summary>
    public const int NONE = 0;

    /// <summary>The largest number; nine digits fit the field and every panel that shows them.</summary>
    public const int MAX = 999_999_999;

    public static bool IsValid(int deal) => deal is >= 1 and <= MAX;

    /// <summary>A typed number, with spaces and leading zeros allowed; false for anything outside 1 to <see cref="MAX"/>.</summary>
    public static bool TryParse(string? text, out int deal)
    {
        deal = NONE;
        var digits = (text ?? string.Empty).Replace(" ", string.Empty, StringComparison.Ordinal);
        if (digits.Length == 0 || digits.Length > 12 || !digits.All(char.IsAsciiDigit))
        {
            return false;
        }

        var value = long.Parse(digits, CultureInfo.InvariantCulture);
        if (value is < 1 or > MAX)
        {
            return false;
        }

        deal = (int)value;
        return true;
    }

    /// <summary>The text under which the number is shown; empty for a game without one.</summary>
    public static string Label(int deal) =>
        IsValid(deal) ? "Deal " + deal.ToString(CultureInfo.InvariantCulture) : string.Empty;

    /// <summary>
    /// Numbers the game about to start and seeds its random sources: the number asked for, none for a new
    /// player's opening game, the run's <c>--seed</c> for its first numbered game, else a fresh one.
    /// </summary>
    public static int Begin(SessionDataContainer session, bool openingGame)
    {
        ArgumentNullException.ThrowIfNull(session);
        var host = EngineHost.Current;
        int deal;
        if (session.RequestedDeal is { } asked && IsValid(asked))
        {
            deal = asked;
        }
        else if (openingGame)
        {
            deal = NONE;
        }
        else if (!session.RunSeedDealt && host.Randoms.Seed is { } seed && IsValid(seed))
        {
            deal = seed;
        }
        else
        {
            deal = EngineRandom.Range(1, MAX + 1);
        }

        session.RequestedDeal = null;
        session.RunSeedDealt |= deal != NONE;
        session.DealNumber = deal;
        // A game without a number still seeds its rounds, so a round can be played again from its start.
        session.GameSeed = deal != NONE ? deal : EngineRandom.Range(1, MAX + 1);
        if (deal != NONE)
        {
            host.ReseedRandoms(deal);
        }

        return deal;
    }

    /// <summary>
    /// Seeds the round about to be dealt from the game's seed and the round's number, so a round repeats
    /// whatever happened between rounds (an ad, a pop-up, a quit and a resume).
    /// </summary>
    public static void SeedRound(SessionDataContainer? session)
    {
        if (session is not { } s || !IsValid(s.GameSeed))
        {
            return;
        }

        var mixed = unchecked((s.GameSeed * 0x2C1B3C6D) ^ (s.ScoreData.RoundNumber * 0x297A2D39));
        EngineHost.Current.ReseedRandoms(mixed);
    }
}
