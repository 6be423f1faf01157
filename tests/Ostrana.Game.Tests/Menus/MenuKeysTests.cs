/*
 * Steers the main menu with key presses and reads back from the scene's KeyNavigator where the
 * focus went. Press sends one key and lets time pass, and TabTo repeats it until a named control
 * has the focus, ready for Enter or an arrow. The stake test opens its pop-up with a tap and goes
 * on by keys from there.
 */
using Ostrana.Engine.Input;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;
using Ostrana.Game.Scenes;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Menus;

/// <summary>The main menu and its pop-ups without the mouse: Tab, the arrows, Enter and Escape.</summary>
public sealed class MenuKeysTests
{
    private static KeyNavigator Navigator(GameTestHost game) => game.Engine.World.FindObjectOfType<KeyNavigator>()!;

    /// <summary>
    /// Runs the scene on for 0.4 seconds after the key, so callers check the settled state and not
    /// the frame of the press.
    /// </summary>
    private static void Press(GameTestHost game, Key key, Key? modifier = null)
    {
        game.Host.PressKey(key, modifier);
        game.Host.AdvanceSeconds(0.4f);
    }

    // Tab until the named control has the focus; every stop is a control the pointer could press.
    private static Selectable TabTo(GameTestHost game, string name)
    {
        // The bound turns a name that Tab cannot reach into a failure that names it, where an open
        // loop would hang.
        for (var i = 0; i < 60; i++)
        {
            Press(game, Key.Tab);
            var focused = Navigator(game).Focused!;
            Assert.True(focused.IsKeyFocused && focused.IsInteractable() && focused.GameObject.ActiveInHierarchy);
            if (focused.GameObject.Name == name)
            {
                return focused;
            }
        }

        throw new InvalidOperationException($"Tab never reached {name}");
    }

    [Fact]
    public void Tab_shows_the_focus_on_a_menu_button_Enter_presses_it_and_the_focus_stays_inside_the_pop_up()
    {
        using var menu = RoomsMenu.Open(1250, level: 3);
        var game = menu.Game;
        var settings = TabTo(game, "SettingsButton");

        Press(game, Key.Enter);
        var panel = game.Engine.World.FindObjectOfType<Ostrana.Game.Menus.SettingsController>()!.GameObject;
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(settings.IsKeyFocused);

        // Even turns send Tab and odd ones Shift+Tab, so the focus is tried in both directions. If
        // it leaves the panel, the failure shows the name of the control it landed on.
        for (var i = 0; i < 12; i++)
        {
            Press(game, Key.Tab, i % 2 == 0 ? null : Key.Shift);
            Assert.True(IsUnder(Navigator(game).Focused!.Transform, panel.Transform), Navigator(game).Focused!.GameObject.Name);
        }

        Press(game, Key.Escape);
        Assert.False(panel.ActiveInHierarchy);
    }

    [Fact]
    public void In_the_stake_pop_up_the_focused_slider_steps_the_stake_and_Enter_on_Play_plays()
    {
        using var menu = RoomsMenu.Open(1250, level: 3);
        var game = menu.Game;
        game.Host.Tap(menu.Rooms.Items[1].GameObject);
        menu.Settle();
        var first = menu.Bet.CurrentBet;

        TabTo(game, menu.Bet._betSlider.GameObject.Name);
        Press(game, Key.Right);
        Assert.Equal(first + 100, menu.Bet.CurrentBet);
        Press(game, Key.Left);
        Assert.Equal(first, menu.Bet.CurrentBet);

        // The stake is raised again so that the gold check can tell the chosen stake from the
        // opening one: 1250 less first + 100.
        Press(game, Key.Right);
        TabTo(game, "Play");
        Press(game, Key.Enter);
        game.Host.Step(2);
        Assert.Equal(GameBoot.TABLE_SCENE, game.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(1250 - (first + 100), RoomsMenu.Profile.CurrentGold);
    }

    /// <summary>
    /// Walks up the parents from t. The root counts as under itself, and running out of parents
    /// gives false.
    /// </summary>
    private static bool IsUnder(Transform? t, Transform root)
    {
        for (; t is not null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }
}
