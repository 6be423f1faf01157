using System.Text.Json;

namespace Ostrana.Simulation;

/// <summary>
/// Plays games in another process running <see cref="GameServer"/>, one request and one reply a line.
/// A server that stops answering fails the game it was given, with <paramref name="describeStop"/>'s account of why.
/// </summary>
public sealed class RemoteGames(TextWriter requests, TextReader replies, Func<string> describeStop) : IGameRunner
{
    public (GameOutcome? Outcome, GameFailure? Failure) Play(int runSeed, int game, GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        string? line;
        try
        {
            requests.WriteLine(JsonSerializer.Serialize(new GameRequest(runSeed, game, settings)));
            requests.Flush();
            line = replies.ReadLine();
        }
        catch (IOException)
        {
            line = null;
        }

        if (line is null)
        {
            return (null, Lost($"the process playing this game stopped ({describeStop()})"));
        }

        try
        {
            var reply = JsonSerializer.Deserialize<GameReply>(line);
            if (reply is { Outcome: not null } or { Failure: not null })
            {
                return (reply.Outcome, reply.Failure?.ToFailure());
            }
        }
        catch (JsonException)
        {
        }

        return (null, Lost("the process playing this game answered with something that is not a game's result"));

        GameFailure Lost(string problem) =>
            new(runSeed, game, GameSeeds.For(runSeed, game), settings.FuzzEvents > 0, 0, 0, 0, "unknown", problem, new ReportedError(problem));
    }
}
