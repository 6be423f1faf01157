using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Tests.Support;

/// <summary>Started headless hosts around hand-written scenes.</summary>
internal static class TestHosts
{
    /// <summary>A started host whose only scene is made by <paramref name="build"/>.</summary>
    public static HeadlessHost Start(Action<Scene>? build = null, int width = 1920, int height = 1080, int? seed = 1) =>
        Start([build ?? (_ => { })], width, height, seed);

    /// <summary>A started host whose scene builder makes one thing, handed back in <paramref name="made"/>.</summary>
    public static HeadlessHost Start<T>(Func<T> build, out T made)
        where T : class
    {
        T? result = null;
        var host = Start(_ => result = build());
        made = result!;
        return host;
    }

    /// <summary>A started host showing the first of <paramref name="scenes"/>.</summary>
    public static HeadlessHost Start(IReadOnlyList<Action<Scene>> scenes, int width = 1920, int height = 1080, int? seed = 1)
    {
        var host = new HeadlessHost(new EngineOptions
        {
            Scenes = scenes,
            Seed = seed,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        host.Start(0);
        return host;
    }

    /// <summary>Runs one frame that ends exactly at <paramref name="time"/> on the clock.</summary>
    public static void FrameTo(this HeadlessHost host, double time) => host.Engine.Frame((float)(time - host.Time));
}
