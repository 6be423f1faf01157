using System.Text.Json;

namespace Ostrana.Simulation;

/// <summary>
/// The other end of <see cref="RemoteGames"/>: reads one game request a line, plays it on this thread
/// and writes its reply as one line, until the requests end.
/// </summary>
public static class GameServer
{
    public static void Serve(TextReader requests, TextWriter replies)
    {
        ArgumentNullException.ThrowIfNull(requests);
        ArgumentNullException.ThrowIfNull(replies);
        while (requests.ReadLine() is { } line)
        {
            var request = JsonSerializer.Deserialize<GameRequest>(line) ?? throw new InvalidDataException("An empty game request.");
            var (outcome, failure) = LocalGames.Instance.Play(request.RunSeed, request.Game, request.Settings);
            replies.WriteLine(JsonSerializer.Serialize(new GameReply(outcome, failure is null ? null : ReportedFailure.From(failure))));
            replies.Flush();
        }
    }
}
