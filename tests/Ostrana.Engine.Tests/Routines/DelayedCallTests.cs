/*
 * Checks calls scheduled on a component to run after a delay: their order, their cancelling and
 * what becomes of them when their object goes. Each test creates Probe components while the host
 * starts, schedules actions that write to a log or a counter, then moves time on with Step or
 * FrameTo. The log is compared afterwards, so it shows both which calls ran and in what sequence.
 */
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Routines;

public sealed class DelayedCallTests
{
    /// <summary>
    /// The calls are scheduled out of time order, with two pairs sharing a due time. A sort that
    /// did not keep the scheduling order of equal times could swap "a" with "b" or "c" with "d".
    /// </summary>
    [Fact]
    public void Delayed_calls_run_in_time_order_then_in_the_order_they_were_scheduled()
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        var log = new List<string>();
        probe.Invoke(() => log.Add("c"), 1f);
        probe.Invoke(() => log.Add("a"), 0.5f);
        probe.Invoke(() => log.Add("b"), 0.5f);
        probe.Invoke(() => log.Add("d"), 1f);
        probe.Invoke(() => log.Add("first"), 0.25f);

        // 0.375 lies between the due times 0.25 and 0.5, so just one call is due.
        host.FrameTo(0.375);
        Assert.Equal(["first"], log);

        host.FrameTo(2);
        Assert.Equal(["first", "a", "b", "c", "d"], log);
        Assert.Equal(0, host.Engine.DelayedCalls.PendingCount);
    }

    [Fact]
    public void A_cancelled_call_never_runs_and_cancelling_an_action_cancels_it_only_on_that_component()
    {
        Probe? probe = null;
        Probe? other = null;
        using var host = TestHosts.Start(_ =>
        {
            probe = new GameObject("a").AddComponent<Probe>();
            other = new GameObject("b").AddComponent<Probe>();
        });
        var log = new List<string>();
        // The delegate is kept in a variable because cancelling and asking by action need the same
        // one that was scheduled; writing the lambda again would make a different delegate.
        Action repeated = () => log.Add("repeated");
        var handle = probe!.Invoke(() => log.Add("handled"), 1f);
        probe.Invoke(repeated, 1f);
        probe.Invoke(repeated, 2f);
        other!.Invoke(repeated, 1f);
        Assert.True(probe.IsInvoking(repeated));

        handle.Cancel();
        // One cancel removes both pending calls of this action, at 1 and 2 seconds, but not the
        // call the other component scheduled with the same delegate.
        probe.CancelInvoke(repeated);

        Assert.False(handle.IsPending);
        Assert.False(probe.IsInvoking(repeated));
        Assert.True(other.IsInvoking(repeated));
        host.FrameTo(3);
        Assert.Equal(["repeated"], log);
        Assert.False(other.IsInvoking(repeated));
    }

    /// <summary>
    /// Each run schedules the next with no delay. Running it in the same frame would never end, so
    /// three frames must give exactly three runs.
    /// </summary>
    [Fact]
    public void A_call_scheduled_without_delay_from_inside_a_call_runs_in_the_next_frame()
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        var runs = 0;
        probe.Invoke(Again, 0f);

        host.Step(3);

        Assert.Equal(3, runs);

        void Again()
        {
            runs++;
            probe.Invoke(Again, 0f);
        }
    }

    [Fact]
    public void Delayed_calls_still_run_on_a_deactivated_object_but_die_with_a_destroyed_one()
    {
        Probe? hidden = null;
        Probe? doomed = null;
        using var host = TestHosts.Start(_ =>
        {
            hidden = new GameObject("hidden").AddComponent<Probe>();
            doomed = new GameObject("doomed").AddComponent<Probe>();
        });
        var log = new List<string>();
        hidden!.Invoke(() => log.Add("hidden"), 0.5f);
        doomed!.Invoke(() => log.Add("doomed"), 0.5f);

        // Deactivating leaves the pending call in place, unlike a routine, which stops when its
        // object is deactivated.
        hidden.GameObject.SetActive(false);
        GameObject.Destroy(doomed.GameObject);
        // Destruction takes effect in a frame, so one is run before time moves on past the calls'
        // due time.
        host.Step();
        host.FrameTo(1);

        Assert.Equal(["hidden"], log);
    }
}
