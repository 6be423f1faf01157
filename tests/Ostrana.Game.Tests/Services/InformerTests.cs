/*
 * Drives the confirm pop-up, the info pop-up and the timed notification that hang on the shared
 * InformCanvas. A test fills one with a text and callbacks, answers by tapping a button or calling
 * the response method, and advances the host's clock to let exit animations and timers run.
 * Callbacks made by Log write their names to _ran, so its content shows which actions ran and in
 * what order. The last test boots a second game on a broken profile instead of using the shared
 * host.
 */
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Services;

public sealed class InformerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so the host and _ran start
    /// fresh, and Dispose ends the host after the case.
    /// </summary>
    private readonly GameTestHost _game = GameTestHost.Create().Boot();
    private readonly List<string> _ran = [];

    public void Dispose() => _game.Dispose();

    private static InformCanvas Shared => InformCanvas.Inst!;

    private Action Log(string name) => () => _ran.Add(name);

    [Fact]
    public void SetInfo_without_showing_changes_the_text_of_a_hidden_informer()
    {
        var popUp = Shared.InfoPopup!;
        popUp.SetInfo("You don't have enough gold.", false, true);

        Assert.Equal("You don't have enough gold.", popUp.Info!.Value);
        Assert.False(popUp.GameObject.ActiveSelf);

        popUp.SetInfo("Shown", true, true);
        Assert.True(popUp.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With a single action given, the list beside it is ignored. Without one the list runs in
    /// order and its null entry is passed over, which gives "first third". The negative actions
    /// must stay silent in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, "single")]
    [InlineData(false, "first third")]
    public void A_positive_answer_runs_the_single_action_instead_of_the_list_and_skips_empty_entries(bool withSingle, string expected)
    {
        var popUp = Shared.ConfirmPopup!;
        popUp.SetInfoWithActions("Sure?", true, true, Log("negative"), withSingle ? Log("single") : null,
            [Log("negative list")], [Log("first"), null, Log("third")]);

        _game.Host.Tap(EndOfRound.Find(popUp.GameObject, "Yes"));

        Assert.Equal(expected, string.Join(' ', _ran));
    }

    [Fact]
    public void A_negative_answer_runs_its_list_then_every_action_is_cleared_and_the_pop_up_exits()
    {
        var popUp = Shared.ConfirmPopup!;
        popUp.SetInfoWithActions("Sure?", true, true, null, Log("positive"), [Log("no 1"), Log("no 2")], null);
        Assert.True(EndOfRound.Find(popUp.GameObject, "QuestionButtons").ActiveSelf);
        Assert.False(EndOfRound.Find(popUp.GameObject, "NoticeButtons").ActiveSelf);

        _game.Host.Tap(EndOfRound.Find(popUp.GameObject, "No"));
        // The tap only starts the exit animation: the pop-up is still active right after it and
        // gone 0.25 s later.
        Assert.True(popUp.GameObject.ActiveSelf);
        _game.Host.AdvanceSeconds(0.25f);
        Assert.False(popUp.GameObject.ActiveSelf);

        // The positive action was never used, but the first answer cleared it too. If it were
        // still held, this call would add "positive" to _ran.
        popUp.OnPositiveResponse();
        Assert.Equal(["no 1", "no 2"], _ran);
    }

    [Fact]
    public void A_question_asked_from_an_answer_loses_its_actions_and_closes_with_the_first()
    {
        var popUp = Shared.ConfirmPopup!;
        // The actions are cleared after the answer's callback has run. The second question is set
        // inside that callback, so its action is wiped with the first one's and the pop-up closes,
        // although the new text stays. A callback therefore can't chain a question this way.
        popUp.SetInfoWithActions("First?", true, false, null, () => popUp.SetInfoWithActions("Second?", true, false, null, Log("second"), null, null), null, null);

        popUp.OnPositiveResponse();
        Assert.False(popUp.GameObject.ActiveSelf);
        popUp.OnPositiveResponse();

        Assert.Empty(_ran);
        Assert.Equal("Second?", popUp.Info!.Value);
    }

    [Fact]
    public void A_plain_notice_offers_only_OK_and_closes_at_once_without_its_animation()
    {
        var popUp = Shared.InfoPopup!;
        popUp.SetTitle("Notice");
        // The last argument turns the animation off, so the pop-up is inactive right after the
        // tap, with no time advanced.
        popUp.SetInfo("Saved.", true, false);
        Assert.Equal("Notice", popUp.PopupTitle!.Value);
        Assert.False(EndOfRound.Find(popUp.GameObject, "QuestionButtons").ActiveSelf);

        _game.Host.Tap(EndOfRound.Find(popUp.GameObject, "Ok"));

        Assert.False(popUp.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With 3 s the notification is still up at 2.9 s and gone by 3.3 s, which leaves some time for
    /// its exit. With 0 or -1 it is still up after 30 s.
    /// </summary>
    [Theory]
    [InlineData(3f, 2.9f, true)]
    [InlineData(3f, 3.3f, false)]
    [InlineData(0f, 30f, true)]
    [InlineData(-1f, 30f, true)]
    public void A_notification_closes_itself_after_its_time_unless_the_time_is_zero_or_less(float time, float after, bool shown)
    {
        var note = Shared.InfoNotification!;
        note.SetAnimTime(time);
        note.SetInfo("Saved.", true, true);

        _game.Host.AdvanceSeconds(after);

        Assert.Equal(shown, note.GameObject.ActiveSelf);
    }

    [Fact]
    public void Showing_a_notification_again_restarts_its_timer_and_its_close_button_answers()
    {
        var note = Shared.InfoNotification!;
        note.SetInfoWithActions("One", true, true, null, Log("closed"), null, null);
        _game.Host.AdvanceSeconds(2f);
        // The check comes 4 s after the first showing but 2 s after this one. SetInfo changes the
        // text and keeps the actions set before it, so the close button still runs "closed".
        note.SetInfo("Two", true, true);
        _game.Host.AdvanceSeconds(2f);
        Assert.True(note.GameObject.ActiveSelf);

        _game.Host.Tap(EndOfRound.Find(note.GameObject, "Close"));
        _game.Host.AdvanceSeconds(0.25f);
        Assert.False(note.GameObject.ActiveSelf);
        Assert.Equal(["closed"], _ran);
    }

    [Fact]
    public void A_profile_problem_is_told_once_by_the_first_scene_that_has_an_info_pop_up()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ostrana-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Three bytes that can't be read as a profile have to lie in the data folder before the
        // host is created on it and loads them.
        File.WriteAllBytes(Path.Combine(dir, DataManager.FILE_NAME), [1, 2, 3]);
        using var game = GameTestHost.Create(dataDir: dir).Boot();
        game.Host.RunUntil(() => game.Engine.Scenes.ActiveScene.BuildIndex == GameBoot.MAIN_MENU_SCENE);
        game.Host.Step();

        var shown = game.Engine.World.FindObjectsOfType<GeneralPopup>();
        Assert.Contains("could not be read", Assert.Single(shown).Info!.Value);

        game.StartGame();
        game.Host.Step(2);
        // The table scene has an info pop-up of its own. It must stay hidden, because the problem
        // was already told in the menu.
        Assert.False(References.Inst!.InfoPopUp!.GameObject.ActiveSelf);
    }
}
