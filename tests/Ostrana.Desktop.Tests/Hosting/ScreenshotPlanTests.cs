/*
 * Tests when a screenshot falls due, using a headless host with three empty scenes. With a time
 * given, the moment is counted from the first load of the table; without one, it waits for the
 * deal. Plan connects a ScreenshotPlan to the host's scene events, and the _dealt field plays the
 * part of the game's answer.
 */
using Ostrana.Desktop.Hosting;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;

namespace Ostrana.Desktop.Tests.Hosting;

public sealed class ScreenshotPlanTests : IDisposable
{
    private const int TABLE = 2;
    private readonly HeadlessHost _host = new(new EngineOptions { Scenes = [_ => { }, _ => { }, _ => { }] });
    private bool _dealt;

    public ScreenshotPlanTests() => _host.Start(0);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void With_a_time_the_picture_is_due_that_long_after_the_table_first_loads()
    {
        var plan = Plan(atSeconds: 1.5);
        _host.Engine.Scenes.LoadScene(1);
        _host.AdvanceSeconds(2);
        Assert.False(plan.IsDue(_host.Time));
        // Loading another scene doesn't start the clock.
        Assert.Null(plan.DueTime);

        var loadedAt = LoadTable();

        Assert.Equal(loadedAt + 1.5, plan.DueTime);
        Assert.False(plan.IsDue(loadedAt + 1.4));
        Assert.True(plan.IsDue(loadedAt + 1.5));
        // A second table (the next round) does not move the moment.
        LoadTable();
        Assert.Equal(loadedAt + 1.5, plan.DueTime);
    }

    [Fact]
    public void Without_a_time_the_picture_waits_for_the_deal_on_the_table()
    {
        var plan = Plan(atSeconds: null);
        _dealt = true;
        // A deal reported before the table has loaded doesn't count.
        Assert.False(plan.IsDue(_host.Time));

        LoadTable();
        _dealt = false;
        // Time alone never makes it due in this mode, not even 100 seconds on.
        Assert.False(plan.IsDue(_host.Time + 100));
        Assert.Null(plan.DueTime);

        _dealt = true;
        Assert.True(plan.IsDue(_host.Time));
    }

    private ScreenshotPlan Plan(double? atSeconds)
    {
        var plan = new ScreenshotPlan("/tmp/shot.png", atSeconds, TABLE, () => _dealt);
        // The constructor has already started scene 0, so the plan hears of loads from here on.
        _host.Engine.Scenes.SceneLoaded += scene => plan.OnSceneLoaded(scene, _host.Time);
        return plan;
    }

    private double LoadTable()
    {
        _host.Engine.Scenes.LoadScene(TABLE);
        // The step carries the load through. The time returned must equal the one the plan
        // recorded, because DueTime is compared exactly.
        _host.Step();
        return _host.Time;
    }
}
