/*
 * Checks what one press of the back key does at the table, depending on what is open. Each entry
 * of _cases pairs an action that opens something with a check of the result; the single theory
 * deals a table, runs the action, waits, presses the key and runs the check. Whatever is on top
 * takes the press, and the leave question appears only when nothing else is open.
 */
using Ostrana.Engine.Input;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Presentation;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Presentation;

public sealed class TableBackKeyTests
{
    private const string LEAVE_QUESTION = "Leave the game? Your stake will be lost.";

    /// <summary>
    /// Passes only the names to the theory, which looks the delegates up again. It is evaluated on
    /// access, so _cases may be declared after it.
    /// </summary>
    public static TheoryData<string> Cases => [.. _cases.Keys];

    // Each opens something on the dealt table and checks the table after one press of the back key.
    private static readonly Dictionary<string, (Action<GameTestHost> Open, Action<GameTestHost> Check)> _cases = new()
    {
        ["nothing open: the leave question"] = (_ => { }, game =>
        {
            Assert.True(InfoPopUp.GameObject.ActiveSelf);
            Assert.Equal(LEAVE_QUESTION, InfoPopUp.Info!.Value);
            Assert.True(game.Main.OpenPopUp);
        }),
        ["the leave question: answered No"] = (game => Back(game), game =>
        {
            // Opening already pressed the key once to raise the question, so this follows a second
            // press, which counts as No and stays in the table scene.
            Assert.False(InfoPopUp.GameObject.ActiveSelf);
            Assert.False(game.Main.OpenPopUp);
            Assert.Equal(GameBoot.TABLE_SCENE, game.Engine.Scenes.ActiveScene.BuildIndex);
        }),
        ["a joker choice that may be closed: closed"] = (game => OpenJokerChoice(closable: true), game =>
        {
            Assert.False(Joker.IsOpen);
            Assert.False(InfoPopUp.GameObject.ActiveSelf);
        }),
        ["a joker choice that must be answered: kept"] = (game => OpenJokerChoice(closable: false), game =>
        {
            Assert.True(Joker.IsOpen);
            Assert.False(InfoPopUp.GameObject.ActiveSelf);
        }),
        ["the settings: closed"] = (game => Settings(game).SetActive(true), game =>
        {
            Assert.False(Settings(game).ActiveSelf);
            Assert.False(game.Main.OpenPopUp);
            Assert.False(InfoPopUp.GameObject.ActiveSelf);
        }),
        ["the end-of-round panel: kept"] = (game => EndOfRound.Finish(game, 40, 10), game =>
        {
            Assert.True(game.Main._endRound!.ActiveSelf);
            Assert.False(InfoPopUp.GameObject.ActiveSelf);
        }),
        ["a run-long notice over the table: closed first"] = (game => InformCanvas.Inst!.InfoPopup!.SetInfo("Saved.", true, false), game =>
        {
            // This notice belongs to InformCanvas and is separate from the table's own InfoPopUp,
            // so the press must close the first without raising the second.
            Assert.False(InformCanvas.Inst!.InfoPopup!.GameObject.ActiveSelf);
            Assert.False(InfoPopUp.GameObject.ActiveSelf);
        }),
    };

    /// <summary>
    /// Looked up on each access, because every case creates its own game and a stored reference
    /// would point into an earlier one.
    /// </summary>
    private static GeneralPopup InfoPopUp => References.Inst!.InfoPopUp!;

    private static JokerSelectionHandler Joker => References.Inst!.JokerSelectionPopUp!;

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_back_key_closes_the_top_pop_up_or_else_asks_to_leave(string name)
    {
        var (open, check) = _cases[name];
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        open(game);
        // Gives whatever was opened half a second to settle before the key arrives.
        game.Host.AdvanceSeconds(0.5f);

        Back(game);

        check(game);
    }

    /// <summary>
    /// Steps one frame between press and release so that the game sees the key down, then allows
    /// half a second for pop-ups to open or close.
    /// </summary>
    private static void Back(GameTestHost game)
    {
        game.Engine.Input.KeyPressed(Key.Escape);
        game.Host.Step();
        game.Engine.Input.KeyReleased(Key.Escape);
        game.Host.AdvanceSeconds(0.5f);
    }

    /// <summary>
    /// The canvas's first child is the part that is switched on and off, so the cases set and read
    /// that object and not the canvas.
    /// </summary>
    private static GameObject Settings(GameTestHost game) => game.Engine.World.Find("SettingsCanvas")!.Transform.GetChild(0).GameObject;

    /// <summary>
    /// Shows the pop-up directly, without a joker being played, and then sets whether it may be
    /// closed, the one thing in which the two joker cases differ.
    /// </summary>
    private static void OpenJokerChoice(bool closable)
    {
        Joker._popUp.ShowPopUp();
        Joker.SetCloseButton(closable);
    }
}
