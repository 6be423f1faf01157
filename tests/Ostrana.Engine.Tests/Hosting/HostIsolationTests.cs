/*
 * Runs two hosts at once on two threads and checks that neither sees the other's state. RunHost
 * sets a host-local value, runs frames and draws random numbers, while a barrier keeps the two
 * threads in step round by round. Both use the same seed as a host run alone beforehand, whose
 * draws are the expected ones. Results and failures go into one array slot per thread and are read
 * only after both threads have been joined.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;
using Ostrana.Engine.Timing;

namespace Ostrana.Engine.Tests.Hosting;

public sealed class HostIsolationTests
{
    private static readonly HostLocal<string> _owner = new();

    [Fact]
    public void Two_hosts_on_two_threads_keep_their_own_locals_clocks_cameras_and_randoms()
    {
        var expectedDraws = DrawsOfAFreshHost();
        using var bothReady = new Barrier(2);
        var results = new (string? Owner, double Time, bool OwnCamera, int[] Draws)[2];
        var failures = new Exception?[2];
        var threads = new Thread[2];
        for (var i = 0; i < 2; i++)
        {
            // The lambda would otherwise capture the loop variable itself, which may have moved on
            // by the time the thread reads it.
            var index = i;
            threads[i] = new Thread(() =>
            {
                try
                {
                    results[index] = RunHost(index, bothReady);
                }
                catch (Exception e)
                {
                    failures[index] = e;
                    // Without this the other thread would wait at the barrier for ever, and the
                    // Join below with it.
                    bothReady.RemoveParticipant();
                }
            });
            threads[i].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        Assert.All(failures, Assert.Null);
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal($"host {i}", results[i].Owner);
            // Host 0 runs one frame a round and host 1 two, so their clocks must read 2.5 and 5
            // seconds; a shared clock would give neither.
            Assert.Equal((i + 1) * 10 * 0.25, results[i].Time, 6);
            Assert.True(results[i].OwnCamera);
            Assert.Equal(expectedDraws, results[i].Draws);
        }
    }

    private static (string? Owner, double Time, bool OwnCamera, int[] Draws) RunHost(int index, Barrier bothReady)
    {
        using var host = TestHosts.Start(_ => new GameObject("camera").AddComponent<Camera>(), seed: 99);
        var camera = Camera.Main;
        _owner.Value = $"host {index}";
        var draws = new List<int>();

        // Interleave the two hosts' frames and draws step by step.
        for (var round = 0; round < 10; round++)
        {
            bothReady.SignalAndWait();
            for (var f = 0; f <= index; f++)
            {
                host.Engine.Frame(0.25f);
            }

            // If the hosts shared one generator, the draws of the two threads would be split
            // between them and neither would match the lone host's ten.
            draws.Add(EngineRandom.Range(0, 1_000_000));
        }

        // Neither thread reads its results until both have finished all their frames and draws.
        bothReady.SignalAndWait();
        return (_owner.Value, Time.NowPrecise, camera is not null && Camera.Main == camera, [.. draws]);
    }

    private static int[] DrawsOfAFreshHost()
    {
        using var host = TestHosts.Start(seed: 99);
        return [.. Enumerable.Range(0, 10).Select(_ => EngineRandom.Range(0, 1_000_000))];
    }
}
