/*
 * Converts a SavedGame to JSON bytes and back. Read works in three stages: it deserializes, checks
 * the game as a whole, then checks each move, and the first problem found ends it with an
 * InvalidDataException. The two Problem overloads return null for acceptable data or a phrase that
 * becomes the exception's message. The checks cover ranges and agreement between values, not
 * whether the moves could be played in that order.
 */
using System.Text.Json;
using Ostrana.Game.Menus;
using Ostrana.Game.Table;

namespace Ostrana.Game.Progress;

/// <summary>The kept game's file format: plain JSON into the game's own types, checked value by value on the way in.</summary>
public static class SavedGameFile
{
    /// <summary>A round of the most restless player stays far below this.</summary>
    public const int MAX_BYTES = 256 * 1024;

    /// <summary>More moves than this in one round are not kept.</summary>
    public const int MAX_MOVES = 2000;

    /// <summary>
    /// Includes the round under way, since RoundNumber counts every entry of the scoreboard.
    /// </summary>
    public const int MAX_ROUNDS = 1000;
    public const int MAX_NAME = 64;

    // Far beyond any table: 54 cards make at most 18 melds, and a hand at most 40 cards.
    private const int MAX_INDEX = 60;
    private const int MAX_MELD = 13;

    /// <summary>
    /// Applies none of the limits above; they are enforced when the bytes are read.
    /// </summary>
    public static byte[] Write(SavedGame game) => JsonSerializer.SerializeToUtf8Bytes(game, SavedGameJson.Default.SavedGame);

    /// <exception cref="InvalidDataException">The bytes are not a kept game, or hold values no game could have left.</exception>
    public static SavedGame Read(ReadOnlySpan<byte> bytes)
    {
        SavedGame? read;
        try
        {
            read = JsonSerializer.Deserialize(bytes, SavedGameJson.Default.SavedGame);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not a kept game ({e.Message})", e);
        }

        // The JSON literal null deserializes to null without an exception, whereas zero bytes
        // already fail above as a JsonException.
        if (read is null)
        {
            throw new InvalidDataException("it is empty");
        }

        // Must come before the loop over the moves, because it rules out a null or over-long Moves
        // list.
        if (Problem(read) is { } problem)
        {
            throw new InvalidDataException(problem);
        }

        for (var i = 0; i < read.Moves.Count; i++)
        {
            if (Problem(read.Moves[i]) is { } moveProblem)
            {
                throw new InvalidDataException($"move {i + 1} {moveProblem}");
            }
        }

        return read;
    }

    /// <summary>
    /// The order of the arms matters. The version comes first, so another format is reported as
    /// such whatever else differs. The null arm protects the later ones that use the lists, and the
    /// count arm ensures at least one round before [^1] is read. Totals cover finished rounds only:
    /// points of 25, 10 and 0 mean round 3 is under way and the total must be 35. Sum adds as long,
    /// so large values cannot wrap round to a matching total.
    /// </summary>
    private static string? Problem(SavedGame game) => game switch
    {
        { Version: not SavedGame.VERSION } => $"it was written by another version of the game (format {game.Version})",
        { UserRoundPoints: null } or { BotRoundPoints: null } or { Moves: null } or { BotName: null } => "part of it is missing",
        { GamesPlayed: < 1 } or { GamesWon: < 0 } or { Level: < 1 or > ProfileRanges.MAX_LEVEL } or { Experience: < 0 } => "the profile it belongs to is out of range",
        { BotName.Length: 0 or > MAX_NAME } => "the opponent's name is empty or too long",
        { BotLevel: < 1 } or { BotGold: < 0 } or { Skill: < 1 or > 100 } => "the opponent is out of range",
        _ when game.BotAvatar < 0 || game.BotAvatar >= PlayerAvatars.Pack.GetAvatarCount() => "the opponent's picture is unknown",
        { Stake: < 1 or > RoomConfigLoader.MAX_BET } => "the stake is out of range",
        { Deal: < 0 or > Deals.MAX } or { Seed: < 1 or > Deals.MAX } => "the deal number is out of range",
        { RoundEndAdsPercentage: < 0 or > 100 } => "a setting is out of range",
        _ when game.UserRoundPoints.Count != game.BotRoundPoints.Count || game.RoundNumber is < 1 or > MAX_ROUNDS => "the scoreboard's rounds do not agree",
        _ when game.UserRoundPoints[^1] != 0 || game.BotRoundPoints[^1] != 0 => "the round under way does not start from 0",
        _ when game.UserTotalPoint != Sum(game.UserRoundPoints) || game.BotTotalPoint != Sum(game.BotRoundPoints) => "the totals do not add up",
        { Moves.Count: > MAX_MOVES } => $"it holds more than {MAX_MOVES} moves",
        _ => null,
    };

    /// <summary>
    /// Card and Index may be -1 in the general range arm, since not every kind of move uses both;
    /// later arms refuse -1 for the kinds that need a value. A Hit with card 7 and index -1 passes
    /// the range arm and stops at "names no place". The null arm is needed because a JSON list can
    /// contain null entries. A meld needs 3 to 13 different cards.
    /// </summary>
    private static string? Problem(TableMove? move) => move switch
    {
        null => "is empty",
        _ when !Enum.IsDefined(move.Kind) => "is of an unknown kind",
        { Card: < -1 or >= CardIdentity.DECK_SIZE } or { Index: < -1 or > MAX_INDEX } => "names a card or place that does not exist",
        { Kind: TableMoveKind.Meld, Cards: null } => "is a meld without cards",
        { Kind: TableMoveKind.Meld, Cards: { } cards } when cards.Count is < 3 or > MAX_MELD
            || cards.Distinct().Count() != cards.Count || cards.Any(id => id is < 0 or >= CardIdentity.DECK_SIZE) => "is a meld of impossible cards",
        { Kind: not TableMoveKind.Meld, Cards: not null } => "carries cards it cannot have",
        { Kind: TableMoveKind.Take or TableMoveKind.Hit or TableMoveKind.Discard or TableMoveKind.Move, Card: < 0 } => "names no card",
        { Kind: TableMoveKind.Joker, Card: < 0 or >= CardIdentity.FIRST_JOKER_ID } => "gives a joker an impossible card",
        { Kind: TableMoveKind.Hit or TableMoveKind.Move, Index: < 0 } => "names no place",
        _ => null,
    };

    // Every finished round: the last entry is the round under way.
    private static long Sum(List<int> points) => points.Take(points.Count - 1).Sum(p => (long)p);
}
