/*
 * Drives the main menu from the gold and level a player arrives with to the table, and back again
 * after a game. RoomsMenu.Open sets up the profile and the menu; the tests then press rooms or
 * buttons and read the pop-ups, the profile and the active scene. Gold moves in a fixed order: a
 * possible gift on opening, the stake when Play is confirmed, and the pot once the game is won.
 * Two further tests load the room file without a menu, checking the shipped limits and the
 * loader's error messages.
 */
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Progress;

public class MainMenuTests
{
    /// <summary>
    /// Rooms rise in both stake and level, so either one can be what holds a player back. The
    /// numbers are fixed here to keep the Play cases independent of the shipped room file.
    /// </summary>
    private static readonly RoomConfig _threeRooms = new()
    {
        Rooms =
        [
            new RoomInfo { RoomName = "First", BetMin = 100, BetMax = 500, LevelRequired = 1 },
            new RoomInfo { RoomName = "Second", BetMin = 1000, BetMax = 5000, LevelRequired = 5 },
            new RoomInfo { RoomName = "Third", BetMin = 10_000, BetMax = 50_000, LevelRequired = 10 },
        ],
    };

    /// <summary>
    /// The gift is a flat 100, not a top-up to 100: 60 becomes 160 and 0 becomes 100. Exactly 100
    /// is already enough, so that row expects neither gold nor message.
    /// </summary>
    [Theory]
    [InlineData(60, 160, true)]
    [InlineData(100, 100, false)]
    [InlineData(0, 100, true)]
    public void Opening_the_menu_below_100_gold_gives_100_as_a_gift_with_its_message(long gold, long after, bool gift)
    {
        using var menu = RoomsMenu.Open(gold);

        Assert.Equal(after, RoomsMenu.Profile.CurrentGold);
        Assert.Equal(gift, menu.InfoPopUp.GameObject.ActiveSelf);
        if (gift)
        {
            Assert.Equal("You don't have enough gold to play.\n<sprite=0> 100 has added to your account as a gift.", menu.InfoPopUp.Info!.Value);
        }
    }

    [Fact]
    public void Spending_below_100_while_the_menu_is_up_brings_the_gift_at_once()
    {
        using var menu = RoomsMenu.Open(500);
        // 500 - 450 leaves 50, which is under 100, so the gift lifts it to 150 without the menu
        // being reopened.
        DataManager.Inst!.DecreaseGold(450);
        Assert.Equal(150, RoomsMenu.Profile.CurrentGold);
    }

    /// <summary>
    /// At level 7, 5000 gold reaches Second because Third needs level 10. 50 gold becomes 150
    /// through the gift, which pays for First only. At level 1, 20,000 gold would cover Third's
    /// minimum, but the level holds the player to First. Level 12 with 50,000 meets both conditions
    /// for Third.
    /// </summary>
    [Theory]
    [InlineData(7, 5000, "Second")]
    [InlineData(7, 50, "First")]
    [InlineData(1, 20_000, "First")]
    [InlineData(12, 50_000, "Third")]
    public void Play_offers_the_richest_room_the_player_may_enter(int level, long gold, string room)
    {
        using var menu = RoomsMenu.Open(gold, level);
        // Swapped after the menu has opened, so the Play button has to choose from the config as
        // it stands when pressed.
        menu.Rooms._roomConfig = _threeRooms;
        if (menu.InfoPopUp.GameObject.ActiveSelf)
        {
            // The gift's message is up first.
            menu.Game.Host.Tap(EndOfRound.Find(menu.InfoPopUp.GameObject, "Ok"));
            menu.Settle();
        }

        menu.Tap("PlayButton");

        Assert.True(menu.StakePopUpShown);
        Assert.Equal(room, menu.Bet._roomNameText!.Value);
    }

    [Fact]
    public void A_room_the_player_cannot_pay_for_says_so_and_opens_no_stake()
    {
        using var menu = RoomsMenu.Open(5000, level: 10);
        menu.Settle();
        // Level 10 is above the 6 this shipped room asks for, which leaves the 5000 gold as the
        // reason for refusal. The handler is called directly with the room's info instead of
        // tapping its item.
        menu.Rooms.OnRoomPressed(menu.Rooms._roomConfig.Rooms[2]);

        Assert.False(menu.StakePopUpShown);
        Assert.True(menu.InfoPopUp.GameObject.ActiveSelf);
        Assert.Equal("You don't have enough gold to play in this room.", menu.InfoPopUp.Info!.Value);
    }

    [Fact]
    public void Locked_rooms_show_their_level_and_cannot_be_pressed()
    {
        // A million gold rules out money as the obstacle, so at level 3 the difference between the
        // second and third room comes from their level requirement alone.
        using var menu = RoomsMenu.Open(1_000_000, level: 3);
        var items = menu.Rooms.Items;
        Assert.Equal(RoomConfigLoader.Shipped.Rooms.Count, items.Count);

        var open = items[1];
        Assert.False(open.IsLocked);
        Assert.Equal("<sprite=0> 1K - 5K", open._roomBetText.Value);
        Assert.False(open._levelRequiredText.GameObject.ActiveSelf);

        var locked = items[2];
        Assert.True(locked.IsLocked);
        Assert.False(locked._roomBetText.GameObject.ActiveSelf);
        Assert.Equal("Level 6", locked._levelRequiredText.Value);
        // The tap on a locked room must do nothing at all: neither the stake pop-up nor a message
        // appears. The same tap on the open room below shows that the input itself works.
        menu.Game.Host.Tap(locked.GameObject);
        Assert.False(menu.StakePopUpShown);
        Assert.False(menu.InfoPopUp.GameObject.ActiveSelf);

        menu.Game.Host.Tap(open.GameObject);
        Assert.True(menu.StakePopUpShown);
    }

    [Fact]
    public void Confirming_a_stake_takes_it_without_a_gift_counts_the_game_and_the_table_holds_it()
    {
        // 1050 pays the room's minimum stake of 1000 and leaves 50. That is below the gift limit,
        // yet the balance must stay at 50, because a gift here would hand back part of the stake.
        using var menu = RoomsMenu.Open(1050, level: 3);
        var played = RoomsMenu.Profile.Stats.GamePlayed;
        menu.Game.Host.Tap(menu.Rooms.Items[1].GameObject);
        Assert.Equal(1000, menu.Bet.CurrentBet);
        menu.Settle();
        menu.Tap("Play");
        menu.Game.Host.Step();

        Assert.Equal(GameBoot.TABLE_SCENE, menu.Game.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(50, RoomsMenu.Profile.CurrentGold);
        Assert.Equal(played + 1, RoomsMenu.Profile.Stats.GamePlayed);
        Assert.Equal(1000, SessionDataContainer.Inst!.CurrentBet);
        Assert.Equal(1, SessionDataContainer.Inst.ScoreData.RoundNumber);

        // The second service hears of the stake first, then the first.
        var spends = menu.Game.Sent.Events.Select(EventText.Of).Where(e => e is "spend bet gold 1000" or "resource sink Gold 1000 Bet Game_Entry");
        Assert.Equal(["spend bet gold 1000", "resource sink Gold 1000 Bet Game_Entry"], spends);
    }

    [Fact]
    public void The_shipped_rooms_reach_the_million_step_and_their_pots_fit_32_bits()
    {
        var rooms = RoomConfigLoader.Load(Data.DataFiles.Read(RoomConfigLoader.FILE_NAME), RoomConfigLoader.FILE_NAME).Rooms;
        Assert.True(rooms.Count >= 6);
        Assert.Equal(100, rooms[0].BetMin);
        Assert.Equal(BetController.BetStep.Million, BetController.DetermineBetStep(rooms[^1].BetMin));
        // The winner's pot is twice the stake, so the largest stake that fits is 1073741823, whose
        // double is 2147483646. The 2L makes the check itself run in 64 bits; in 32 bits a too
        // large stake would wrap and could pass.
        Assert.All(rooms, r => Assert.True(2L * r.BetMax <= int.MaxValue, r.RoomName));
    }

    /// <summary>
    /// The lower bound for BetMax is the entry's own BetMin, hence "500 to" in one message and "100
    /// to" in another. The upper bound is half of int.MaxValue, rounded down, which keeps the
    /// doubled pot in range.
    /// </summary>
    [Theory]
    [InlineData("""{ "Rooms": [] }""", "rooms.json: root.Rooms: should be a list of at least 1 entries")]
    [InlineData("""{ "Rooms": [ { "RoomName": "A", "BetMin": 500, "BetMax": 100, "LevelRequired": 1, "Icon": 0 } ] }""", "rooms.json: Rooms[0].BetMax: 100 is outside 500 to 1073741823")]
    [InlineData("""{ "Rooms": [ { "RoomName": "A", "BetMin": 100, "BetMax": 2000000000, "LevelRequired": 1, "Icon": 0 } ] }""", "rooms.json: Rooms[0].BetMax: 2000000000 is outside 100 to 1073741823")]
    [InlineData("""{ "Rooms": [ { "RoomName": "A", "BetMin": 100, "BetMax": 200, "LevelRequired": 1, "Icon": 9 } ] }""", "rooms.json: Rooms[0].Icon: 9 is outside 0 to 6")]
    public void A_bad_room_file_names_the_entry_and_the_fault(string json, string message)
    {
        var e = Assert.Throws<Data.DataFileException>(() => RoomConfigLoader.Load(json, "rooms.json"));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// The slider value 2345 becomes a stake of 2300, so 5000 drops to 2700 at the start. A win
    /// adds 4600 and ends at 7300; a loss stays at 2700.
    /// </summary>
    [Theory]
    [InlineData(510, 100, 5000 - 2300 + 4600)]
    [InlineData(100, 510, 5000 - 2300)]
    public void A_game_from_the_menu_pays_twice_the_chosen_stake_to_a_winner_back_in_the_menu(int userPoints, int botPoints, long gold)
    {
        using var menu = RoomsMenu.Open(5000, level: 3);
        menu.Game.Host.Tap(menu.Rooms.Items[1].GameObject);
        menu.Bet._betSlider.Value = 2345;
        menu.Settle();
        menu.Tap("Play");
        menu.Game.Host.Step();
        Assert.Equal(2700, RoomsMenu.Profile.CurrentGold);

        EndOfRound.Finish(menu.Game, userPoints, botPoints);
        menu.Game.Main._endGame!.GetComponent<EndGameSceneController>()!.OnPressedReturnMenu();
        menu.Game.Host.Step(2);

        Assert.Equal(GameBoot.MAIN_MENU_SCENE, menu.Game.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(gold, RoomsMenu.Profile.CurrentGold);
    }
}
