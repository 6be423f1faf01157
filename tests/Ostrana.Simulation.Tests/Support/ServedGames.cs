/*
 * Runs the server loop on a background thread and gives tests a runner that talks to it over two
 * one-way pipes. Requests go through _toServer to GameServer.Serve, and replies come back through
 * _fromServer. The runner is usable until Dispose, which closes the pipes and waits for the
 * thread.
 */
using System.IO.Pipes;

namespace Ostrana.Simulation.Tests.Support;

/// <summary>A <see cref="GameServer"/> on a thread of its own, reached through a pair of pipes as a child process's would be.</summary>
internal sealed class ServedGames : IDisposable
{
    private readonly AnonymousPipeServerStream _toServer = new(PipeDirection.Out);
    private readonly AnonymousPipeServerStream _fromServer = new(PipeDirection.In);
    private readonly StreamWriter _requests;
    private readonly StreamReader _replies;
    private readonly Thread _server;

    public ServedGames()
    {
        var serverIn = new AnonymousPipeClientStream(PipeDirection.In, _toServer.ClientSafePipeHandle);
        var serverOut = new AnonymousPipeClientStream(PipeDirection.Out, _fromServer.ClientSafePipeHandle);
        _server = new Thread(() =>
        {
            using var requests = new StreamReader(serverIn);
            using var replies = new StreamWriter(serverOut);
            GameServer.Serve(requests, replies);
        }) { IsBackground = true };
        _server.Start();
        _requests = new StreamWriter(_toServer);
        _replies = new StreamReader(_fromServer);
        Runner = new RemoteGames(_requests, _replies, () => "test server");
    }

    public IGameRunner Runner { get; }

    public void Dispose()
    {
        // Closing the request pipe gives the server its end of input. Join waits for Serve to
        // return, and the reply pipe stays open until then so that late writes still have a
        // reader.
        _requests.Dispose();
        _server.Join();
        _replies.Dispose();
    }
}
