/*
 * Checks TelemetryController, which must hold events back until the telemetry service reports
 * itself available. Events sent earlier wait in queues; the answer may come on another thread, and
 * the next step of the host makes the controller ready and sends the queues out. Crash reports
 * have no queue and are lost before that point. Most tests use a host whose service answers by
 * itself, while those on timing install a gated service before Boot and decide when it answers.
 * What was sent is read from the host as texts or as events with their parameters.
 */
using Ostrana.Engine.Diagnostics;
using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;
using Ostrana.Game.Tests.Support;
using static Ostrana.Game.Services.TelemetryController;

namespace Ostrana.Game.Tests.Services;

public class TelemetryControllerTests
{
    private static TelemetryController Telemetry => TelemetryController.Instance!;

    [Fact]
    public void Events_sent_before_readiness_wait_and_go_out_on_the_main_thread_in_queue_order()
    {
        using var game = GameTestHost.Create();
        var gated = GatedTelemetryService.Install(game);
        game.Boot();
        game.Host.Step();

        // The calls are mixed on purpose. The flush goes kind by kind: custom events first, then
        // earned and spent money, tutorial start and tutorial end. Within a kind the order of
        // sending holds, so "first" comes before "second".
        Telemetry.SendTutorialEndEvent();
        Telemetry.SendMoneySpendEvent(3, ItemTypes.bet, CurrencyUsed.gold, 250);
        Telemetry.SendCustomEvent("first", string.Empty, string.Empty, NO_NUMBER, NO_INTEGER);
        Telemetry.SendMoneyEarnEvent(2, CurrencyUsed.gold, 500);
        Telemetry.SendTutorialStartEvent();
        Telemetry.SendCustomEvent("second", "n", string.Empty, NO_NUMBER, 2);
        Assert.Empty(game.Telemetry);

        gated.Answer(DependencyStatus.Available);
        // The answer alone sends nothing and leaves IsReady false. The step after it does the
        // work, which keeps sending on the main thread.
        Assert.Empty(game.Telemetry);
        Assert.False(Telemetry.IsReady);
        game.Host.Step();

        Assert.True(Telemetry.IsReady);
        Assert.Equal(["custom first", "custom second n=2", "earn gold 500", "spend bet gold 250", "custom tutorial_begin", "custom tutorial_complete"], game.Telemetry);

        // Once ready, nothing is queued any more and the flush never repeats.
        Telemetry.SendCustomEvent("third", string.Empty, string.Empty, NO_NUMBER, NO_INTEGER);
        game.Host.Step(3);
        // Six events from the queues and this one make seven. A repeated flush would raise the
        // count during the three extra steps.
        Assert.Equal(7, game.Telemetry.Count);
        Assert.Equal("custom third", game.Telemetry[^1]);
    }

    [Fact]
    public void Crash_reports_before_readiness_are_lost_not_delayed()
    {
        using var game = GameTestHost.Create();
        var gated = GatedTelemetryService.Install(game);
        game.Boot();

        // These three have to be gone for good: the list below holds the late ones alone, with the
        // line break in "late\n" kept. The stack is empty because the exception is created but not
        // thrown.
        Telemetry.SetCrashLog("early");
        Telemetry.SendException(new InvalidOperationException("early"));
        Telemetry.SetCrashKeyValue("k", "early");
        gated.Answer(DependencyStatus.Available);
        game.Host.Step();
        Telemetry.SetCrashLog("late\n");
        Telemetry.SendException(new InvalidOperationException("late"));
        Telemetry.SetCrashKeyValue("k", "late");

        Assert.Equal(["crash log text=late\n", "crash exception type=System.InvalidOperationException message=late stack=", "crash key key=k value=late"],
            game.Sent.Events.Where(e => e.Service == LocalCrashReporter.SERVICE).Select(EventText.Of));
    }

    [Fact]
    public void An_unavailable_service_is_logged_by_status_keeps_its_queue_and_drops_crash_reports()
    {
        using var game = GameTestHost.Create(telemetry: DependencyStatus.UnavailableDisabled).Boot();
        // Analytics does not depend on telemetry's readiness, so its events are the only ones
        // allowed to appear. The custom event stays in its queue, since the controller never
        // becomes ready.
        Telemetry.SendCustomEvent("kept", string.Empty, string.Empty, NO_NUMBER, NO_INTEGER);
        Telemetry.SetCrashLog("dropped");
        game.Host.Step(5);

        Assert.False(Telemetry.IsReady);
        Assert.DoesNotContain(game.Sent.Events, e => e.Service != LocalAnalyticsService.SERVICE);
        Assert.Contains(game.Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("UnavailableDisabled", StringComparison.Ordinal));
    }

    /// <summary>
    /// A text wins over a number and a number over an integer, so 0.25 is sent and the 7 beside it
    /// ignored. An empty parameter name drops the value, and a name without any value sends the
    /// bare event. NO_NUMBER and NO_INTEGER mean that nothing was given, and an integer goes out as
    /// a long.
    /// </summary>
    [Theory]
    [InlineData("", "a text", 1.5, 7, "custom e", null)]
    [InlineData("balance", "100-1k", NO_NUMBER, NO_INTEGER, "custom e balance=100-1k", typeof(string))]
    [InlineData("level", "", NO_NUMBER, 7, "custom e level=7", typeof(long))]
    [InlineData("ratio", "", 0.25, 7, "custom e ratio=0.25", typeof(double))]
    [InlineData("user_win", "", NO_NUMBER, NO_INTEGER, "custom e", null)]
    public void A_custom_event_carries_the_first_value_present(string parameter, string text, double number, int integer, string sent, Type? kind)
    {
        using var game = GameTestHost.Create().Boot();

        Telemetry.SendCustomEvent("e", parameter, text, number, integer);

        Assert.Equal(sent, game.Telemetry[^1]);
        // Without a parameter, SingleOrDefault gives a default whose Value is null, which matches
        // a null kind. More than one parameter would make it throw.
        Assert.Equal(kind, game.Sent.Events[^1].Parameters.SingleOrDefault().Value?.GetType());
    }

    [Fact]
    public void Spend_and_earn_name_their_parameters_in_order_and_a_count_of_0_sends_none()
    {
        using var game = GameTestHost.Create().Boot();

        Telemetry.SendMoneySpendEvent(3, ItemTypes.bet, CurrencyUsed.gold, 250);
        var spend = game.Sent.Events[^1];
        // The first argument decides whether parameters go out at all: with 0 the item, currency
        // and amount are dropped, though all three are given.
        Telemetry.SendMoneySpendEvent(0, ItemTypes.bet, CurrencyUsed.gold, 250);
        var bareSpend = game.Sent.Events[^1];
        Telemetry.SendMoneyEarnEvent(0, CurrencyUsed.gold, 250);
        var bareEarn = game.Sent.Events[^1];
        // The count of 3 asks for all parameters, but an item of none and a missing number are
        // left out one by one, so the currency remains alone.
        Telemetry.SendMoneySpendEvent(3, ItemTypes.none, CurrencyUsed.gold, NO_NUMBER);
        var partial = game.Sent.Events[^1];

        Assert.Equal(TelemetryNames.EVENT_SPEND_VIRTUAL_CURRENCY, spend.Event);
        Assert.Equal([TelemetryNames.PARAMETER_ITEM_NAME, TelemetryNames.PARAMETER_VIRTUAL_CURRENCY_NAME, TelemetryNames.PARAMETER_VALUE], spend.Names);
        Assert.Equal(["bet", "gold", 250.0], spend.Parameters.Select(p => p.Value));
        Assert.Empty(bareSpend.Parameters);
        Assert.Equal(TelemetryNames.EVENT_EARN_VIRTUAL_CURRENCY, bareEarn.Event);
        Assert.Empty(bareEarn.Parameters);
        Assert.Equal([TelemetryNames.PARAMETER_VIRTUAL_CURRENCY_NAME], partial.Names);
    }

    [Fact]
    public void Custom_parameters_go_in_list_order_and_none_sends_the_bare_event()
    {
        using var game = GameTestHost.Create().Boot();
        var parameters = new CustomParams();
        // Names and values are two lists matched by position: b goes with "2" and a with "1". They
        // must be filled in the same order and aren't sorted.
        parameters.EventParams.AddRange(["b", "a"]);
        parameters.ParamValueStrings.AddRange(["2", "1"]);

        Telemetry.SendCustomEventParam("multi", parameters);
        Telemetry.SendCustomEventParam("bare", null);

        Assert.Equal(["custom multi b=2 a=1", "custom bare"], game.Telemetry.TakeLast(2));
    }

    [Fact]
    public void Readiness_that_arrives_while_the_main_thread_keeps_sending_loses_and_repeats_nothing()
    {
        using var game = GameTestHost.Create();
        var gated = GatedTelemetryService.Install(game);
        game.Boot();

        Thread? answer = null;
        const int EVENTS = 400;
        // The answer is started from another thread after event 50, while this loop goes on
        // sending and steps at every fourth event. Somewhere around there sending changes from the
        // queue to direct calls. An event must neither fall between the two nor overtake those
        // still waiting, so the numbers have to arrive as 0 to 399 without a gap.
        for (var i = 0; i < EVENTS; i++)
        {
            Telemetry.SendCustomEvent("n", "i", string.Empty, NO_NUMBER, i);
            if (i == 50)
            {
                answer = gated.AnswerLater(DependencyStatus.Available);
            }

            if (i % 4 == 0)
            {
                game.Host.Step();
            }
        }

        // Joining makes sure that the answer has been given before the last step, which then sends
        // whatever is still queued.
        answer!.Join();
        game.Host.Step();

        var sent = game.Sent.Events.Where(e => e.Event == "n").Select(e => (long)e["i"]!).ToList();
        Assert.Equal(Enumerable.Range(0, EVENTS).Select(i => (long)i), sent);
    }

    [Fact]
    public void A_service_that_throws_never_reaches_the_caller()
    {
        using var game = GameTestHost.Create();
        GameServices.Configure(GameServices.Current with { Analytics = new ThrowingServices(), Telemetry = new ThrowingServices(), CrashReporter = new ThrowingServices() });
        // An exception that got out of any of these calls would end the test here. The empty list
        // at the end shows that nothing slipped past the replaced services to the host's recorder.
        game.Boot();
        game.Host.Step();

        Telemetry.SendCustomEvent("e", string.Empty, string.Empty, NO_NUMBER, NO_INTEGER);
        Telemetry.SendMoneySpendEvent(3, ItemTypes.bet, CurrencyUsed.gold, 1);
        Telemetry.SendMoneyEarnEvent(2, CurrencyUsed.gold, 1);
        Telemetry.SendLevelUpEvent(0, "c", 1);
        Telemetry.SetCrashLog("x");
        Telemetry.SendException(new InvalidOperationException());
        AnalyticsController.Instance!.SendDesignEvent("d", 0);
        AnalyticsController.Instance.SendGameEvent(AnalyticsController.GameState.Win);
        AnalyticsController.Instance.SendMoneySpendEvent("Gold", 1, "Bet", "x");
        game.Host.Step();

        Assert.Empty(game.Sent.Events);
    }

    private sealed class ThrowingServices : IAnalyticsService, ITelemetryService, ICrashReporter
    {
        public void Initialize() => throw new IOException();

        public void AddDesignEvent(string eventId, float? value) => throw new IOException();

        public void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02, string? progression03, int? score) => throw new IOException();

        public void AddResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) => throw new IOException();

        public void AddErrorEvent(ErrorSeverity severity, string message) => throw new IOException();

        /// <summary>
        /// This method answers instead of throwing. Without an available service the controller
        /// would stay unready and keep its events queued, and the throwing methods below would not
        /// be called.
        /// </summary>
        public void CheckAndFixDependencies(Action<DependencyStatus> completed) => completed(DependencyStatus.Available);

        public void LogEvent(string name, IReadOnlyList<ServiceParameter> parameters) => throw new IOException();

        public void Log(string message) => throw new IOException();

        public void RecordException(Exception exception) => throw new IOException();

        public void SetCustomKey(string key, string value) => throw new IOException();
    }
}
