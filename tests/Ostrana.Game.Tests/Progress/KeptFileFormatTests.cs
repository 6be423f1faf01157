/*
 * Feeds fixed JSON texts to SavedGameFile and HistoryFile, then compares what they write back with
 * the same text. Key order, escaping and omitted keys are therefore part of the check, and a
 * writer change that alters them fails here. The last test adds an unread key to the kept game to
 * probe the reader's depth limit.
 */
using System.Text;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Tests.Progress;

/// <summary>Files written by earlier builds read back and are written again byte for byte: the format is what players' folders hold.</summary>
public class KeptFileFormatTests
{
    private const string KEPT_GAME =
        "{\"Version\":1,\"GamesPlayed\":3,\"GamesWon\":1,\"Level\":2,\"Experience\":40,\"BotName\":\"Murat\",\"BotLevel\":2,"
        + "\"BotAvatar\":9,\"BotGold\":760,\"Skill\":70,\"Stake\":100,\"Deal\":12,\"Seed\":483840818,\"ShowRoundEndAds\":true,"
        + "\"RoundEndAdsPercentage\":100,\"UserRoundPoints\":[35,0],\"BotRoundPoints\":[-10,0],\"UserTotalPoint\":35,\"BotTotalPoint\":-10,"
        + "\"Moves\":[{\"Kind\":0,\"Card\":-1,\"Index\":-1},{\"Kind\":2,\"Card\":-1,\"Index\":-1,\"Cards\":[4,5,6]},{\"Kind\":5,\"Card\":17,\"Index\":-1}]}";

    private const string HISTORY =
        "{\"Games\":[{\"Room\":\"Village Caf\\u00E9\",\"Stake\":100,\"Won\":true,\"GoldAfter\":900,\"Deal\":1}],\"RoundPoints\":[40,-12]}";

    [Fact]
    public void A_kept_game_reads_back_as_written_and_is_written_again_unchanged()
    {
        var game = SavedGameFile.Read(Encoding.UTF8.GetBytes(KEPT_GAME));

        // The text has no RoundNumber key; the expected 2 matches the two entries in each
        // round-points list.
        Assert.Equal(("Murat", 483840818, 2), (game.BotName, game.Seed, game.RoundNumber));
        Assert.Equal([4, 5, 6], game.Moves[1].Cards!);
        // A move without Cards has to read as null and be left out again, or the text comparison
        // below fails.
        Assert.Null(game.Moves[0].Cards);
        Assert.Equal(KEPT_GAME, Encoding.UTF8.GetString(SavedGameFile.Write(game)));
    }

    [Fact]
    public void A_history_reads_back_as_written_and_is_written_again_unchanged()
    {
        var history = HistoryFile.Read(Encoding.UTF8.GetBytes(HISTORY));

        Assert.Equal("Village Café", history.Games[0].Room);
        Assert.Equal(HISTORY, Encoding.UTF8.GetString(HistoryFile.Write(history)));
    }

    /// <summary>
    /// The root object is one level, so 3 arrays reach depth 4, as deep as root, Moves, move and
    /// Cards in the kept game itself; 8 arrays reach depth 9.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(8, true)]
    public void Nesting_deeper_than_a_kept_game_needs_is_refused_even_where_nothing_is_read(int arrays, bool refused)
    {
        var extra = $",\"Extra\":{new string('[', arrays)}1{new string(']', arrays)}}}";
        // The closing brace is cut off here and supplied again at the end of extra, so the text
        // stays valid JSON.
        var bytes = Encoding.UTF8.GetBytes(KEPT_GAME[..^1] + extra);

        var problem = Record.Exception(() => SavedGameFile.Read(bytes));

        Assert.Equal(refused, problem is InvalidDataException { Message: var m } && m.Contains("depth", StringComparison.Ordinal));
    }
}
