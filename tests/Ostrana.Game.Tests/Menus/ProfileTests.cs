/*
 * Tests the profile pop-up and the places that repeat its data: the menu's avatar panel, the save
 * file and the player's panel at the table. Open builds a MenuScene from an optionally edited
 * profile and taps the avatar to bring up the pop-up; the tests then type, tap and compare. The
 * two table tests start a game host without a menu. Shared objects such as References.Inst and
 * DataManager.Inst are read only after a scene is up.
 */
using System.Globalization;
using Ostrana.Engine.Input;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Menus;

public sealed class ProfileTests : IDisposable
{
    private MenuScene? _menu;

    /// <summary>
    /// Usable only once a test has set _menu, either through Open or directly.
    /// </summary>
    private MenuScene Menu => _menu!;

    /// <summary>
    /// The table tests leave _menu null, hence the null check.
    /// </summary>
    public void Dispose() => _menu?.Dispose();

    private ProfilePopUp Open(Action<PlayerSaveData>? profile = null)
    {
        _menu = new MenuScene(profile);
        Menu.Tap("AvatarPanel");
        var popUp = Menu.Component<ProfilePopUp>("Profile");
        Assert.True(popUp.GameObject.ActiveInHierarchy);
        return popUp;
    }

    /// <summary>
    /// Types into the focused field, then confirms with Enter. The steps between let the field take
    /// in the characters before Enter arrives, and see the key go down and up in separate frames.
    /// </summary>
    private void Type(string text)
    {
        var input = Menu.Game.Engine.Input;
        foreach (var c in text)
        {
            input.CharTyped(c);
        }

        Menu.Game.Host.Step();
        input.KeyPressed(Key.Enter);
        Menu.Game.Host.Step();
        input.KeyReleased(Key.Enter);
        Menu.Game.Host.Step();
    }

    /// <summary>
    /// With no games played the rate is a plain 0 and not a division by zero; 2 wins in 3 games
    /// give %66.67, with the sign in front.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(1, 1, "%100.00")]
    [InlineData(3, 2, "%66.67")]
    public void The_statistics_show_games_wins_the_win_rate_and_gold_earned(int played, int won, string winRate)
    {
        var culture = CultureInfo.CurrentCulture;
        // Pins the decimal separator whatever the machine's culture is; the finally block puts the
        // old culture back for later tests.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var popUp = Open(p => (p.Stats.GamePlayed, p.Stats.GameWin, p.Stats.TotalGoldEarned) = (played, won, 12_500));

            Assert.Equal([played.ToString(CultureInfo.InvariantCulture), won.ToString(CultureInfo.InvariantCulture), winRate, StringHelper.ReducedDecimal(12_500)], popUp.Stats.Select(s => s.Value));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Control characters are dropped, so the tab, bell and line feed vanish and ABC remains. The
    /// long name is cut to 16 characters, and empty input brings back the name held before the tap.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("", "Player2804")]
    [InlineData("A\tB\u0007C\n", "ABC")]
    [InlineData("Bartholomew-Abernathy the Third", "Bartholomew-Aber")]
    public void A_typed_name_is_kept_within_the_field_rules_and_an_empty_one_restores_the_old(string typed, string kept)
    {
        Open();
        Menu.Tap("NameField");
        Assert.Equal(string.Empty, Menu.Component<InputField>("NameField").Text);

        Type(typed);

        Assert.Equal(kept, Menu.Profile.PlayerName);
        Assert.Equal(kept, Menu.Component<InputField>("NameField").Text);
        Assert.Equal(kept, References.Inst!.AvatarPanel!.PlayerName.Value);
    }

    // -1 stands for the last avatar of the pack.
    [Theory]
    [InlineData(-1, "NextAvatar", 0)]
    [InlineData(0, "PreviousAvatar", -1)]
    [InlineData(4, "NextAvatar", 5)]
    public void Stepping_the_avatar_wraps_and_shows_it_in_the_pop_up_and_the_menu(int start, string button, int expected)
    {
        var last = -1;
        var popUp = Open(p => p.AvatarIndex = start);
        var handler = References.Inst!.AvatarHandler!;
        last = handler.AvatarCount - 1;
        // The pack's size is known only once the menu is up, so the real last index is put in
        // after opening.
        if (start == -1)
        {
            Menu.Profile.AvatarIndex = last;
        }

        Menu.Tap(button);

        expected = expected == -1 ? last : expected;
        var picture = handler.PlayerAvatars.GetAvatar(expected);
        Assert.Equal(expected, Menu.Profile.AvatarIndex);
        // The session's picture, the pop-up and the menu panel must all change with the single
        // tap.
        Assert.All(new[] { SessionDataContainer.Inst!.PlayerAvatar, popUp.AvatarImage.Sprite, References.Inst!.AvatarPanel!.Avatar.Sprite }, s => Assert.Equal(picture, s));
        Assert.Equal(["AvatarChanged"], Menu.Game.Audio.Played);
    }

    [Fact]
    public void A_stored_avatar_beyond_the_pack_shows_the_first_picture_and_steps_back_into_range()
    {
        // Index 40 lies past the pack, so the first picture is shown, and one step forward lands
        // on 0 instead of 41.
        var popUp = Open(p => p.AvatarIndex = 40);
        Assert.Equal(References.Inst!.AvatarHandler!.PlayerAvatars.GetAvatar(0), popUp.AvatarImage.Sprite);

        Menu.Tap("NextAvatar");

        Assert.Equal(0, Menu.Profile.AvatarIndex);
    }

    [Fact]
    public void A_name_too_long_for_the_save_file_never_throws_out_of_quit_and_the_last_good_file_stays()
    {
        _menu = new MenuScene();
        var data = DataManager.Inst!;
        data.PlayerData.PlayerName = "Ada";
        // Puts a good file on disk first, so there is something for the failed save at quit to
        // leave intact.
        data.Save();

        data.PlayerData.PlayerName = new string('x', 300);
        Menu.Game.Engine.Quit();

        Assert.Equal("Ada", SaveRecordFormat.Read(File.ReadAllBytes(DataManager.FilePath)).PlayerName);
        Assert.Contains("could not be saved", InformCanvas.Inst!.InfoPopup!.Info!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_reached_without_the_menu_shows_the_avatar_the_profile_chose()
    {
        var dir = GameTestHost.NewDataDir();
        // The record must be in the data folder before the host is created, so that the game
        // starts from this profile.
        File.WriteAllBytes(Path.Combine(dir, DataManager.FILE_NAME), SaveRecordFormat.Write(new PlayerSaveData { AvatarIndex = 12 }));
        using var game = GameTestHost.Create(dataDir: dir).OpenTable();

        var panel = game.Engine.World.FindObjectsOfType<InGamePanel>().Single(p => !p.IsBot);

        // No menu has set a session picture, so the sprite checked next has to come from the
        // stored index.
        Assert.Null(SessionDataContainer.Inst!.PlayerAvatar);
        Assert.Equal(PlayerAvatars.Pack.GetAvatar(12), panel._avatar.Sprite);
    }

    [Fact]
    public void The_players_table_panel_follows_gold_paid_while_the_table_is_up()
    {
        using var game = GameTestHost.Create().OpenTable();
        var panel = game.Engine.World.FindObjectsOfType<InGamePanel>().Single(p => !p.IsBot);
        var bot = game.Engine.World.FindObjectsOfType<InGamePanel>().Single(p => p.IsBot);
        var botGold = bot.GoldText;

        // The panel's text is compared with no step in between, so it has to change within this
        // call, while the bot's stays as it was.
        DataManager.Inst!.IncreaseGold(25);

        Assert.Equal("<sprite=0> " + StringHelper.FormatGold(DataManager.Inst.PlayerData.CurrentGold), panel.GoldText);
        Assert.Equal(botGold, bot.GoldText);
    }
}
