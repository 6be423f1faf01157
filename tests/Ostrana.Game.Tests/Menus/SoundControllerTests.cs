/*
 * Tests which clips each play method of SoundController accepts and how switching sound off
 * affects playback, including delayed sounds. Table deals a full game, clears the recorded audio
 * and hands back the host with its controller, so a test sees just the sounds it asks for. Played
 * lists the clips in order and StopCount counts the stops.
 */
using Ostrana.Game.Menus;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using static Ostrana.Game.Menus.SoundController;

namespace Ostrana.Game.Tests.Menus;

public class SoundControllerTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. Clearing comes after the deal because
    /// dealing may play sounds of its own.
    /// </summary>
    private static (GameTestHost Game, SoundController Sound) Table()
    {
        var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        game.Audio.Clear();
        return (game, References.Inst!.SoundCont!);
    }

    /// <summary>
    /// A null expectation means the request is accepted without an error but plays nothing.
    /// </summary>
    [Theory]
    [InlineData(SoundClip.Card_Draw, "Card_Draw")]
    [InlineData(SoundClip.Meld, "Meld")]
    [InlineData(SoundClip.Deal_Cards, "Deal_Cards")]
    [InlineData(SoundClip.OpenPopUp, null)]
    [InlineData(SoundClip.AvatarChanged, null)]
    public void Game_sounds_play_only_the_table_effects(SoundClip clip, string? expected)
    {
        var (game, sound) = Table();
        using var _ = game;
        sound.PlayGameSound(clip);
        Assert.Equal(expected is null ? [] : [expected], game.Audio.Played);
    }

    [Fact]
    public void General_and_menu_sounds_use_their_own_clips()
    {
        var (game, sound) = Table();
        using var _ = game;
        sound.PlayGeneralSound(SoundClip.OpenPopUp);
        sound.PlayGeneralSound(SoundClip.Buy_Or_Activate);
        // Meld is not a general sound, so four requests leave three entries.
        sound.PlayGeneralSound(SoundClip.Meld);
        sound.PlayMenuSound(SoundClip.AvatarChanged);
        Assert.Equal(["OpenPopUp", "Buy_Or_Activate", "AvatarChanged"], game.Audio.Played);
    }

    [Fact]
    public void Disabled_sound_plays_nothing_and_disabling_stops_playback()
    {
        var (game, sound) = Table();
        using var _ = game;
        sound.PlayGameSound(SoundClip.Game_Win);
        sound.SetSoundEnabled(false);
        Assert.Equal(1, game.Audio.StopCount);

        sound.PlayGameSound(SoundClip.Card_Draw);
        sound.PlayGeneralSound(SoundClip.OpenPopUp);
        sound.PlayMenuSound(SoundClip.AvatarChanged);
        Assert.Equal(["Game_Win"], game.Audio.Played);
    }

    [Fact]
    public void A_delayed_deal_sound_still_plays_when_sound_is_disabled_during_its_wait()
    {
        var (game, sound) = Table();
        using var _ = game;
        // Sound goes off at 0.2 seconds and the wait ends at 0.5, yet the clip plays: the setting
        // counts when the routine starts, not when the wait is over.
        game.Main.StartRoutine(sound.PlayDelayedSound(SoundClip.Deal_Cards, 0.5f));
        game.Host.AdvanceSeconds(0.2f);
        sound.SetSoundEnabled(false);
        game.Host.AdvanceSeconds(0.4f);
        Assert.Equal(["Deal_Cards"], game.Audio.Played);
    }

    [Fact]
    public void A_delayed_sound_started_while_disabled_or_for_another_effect_plays_nothing()
    {
        var (game, sound) = Table();
        using var _ = game;
        // Started while sound is on, so its silence comes from the clip: the delayed method plays
        // the deal sound and not Meld. The second routine has the right clip but starts with sound
        // off.
        game.Main.StartRoutine(sound.PlayDelayedSound(SoundClip.Meld, 0.1f));
        sound.SetSoundEnabled(false);
        game.Main.StartRoutine(sound.PlayDelayedSound(SoundClip.Deal_Cards, 0.1f));
        // Well past both waits of 0.1 seconds, so a late sound would have been recorded.
        game.Host.AdvanceSeconds(0.5f);
        Assert.Empty(game.Audio.Played);
    }

    [Fact]
    public void Only_the_deal_sound_has_a_clip_length()
    {
        var (game, sound) = Table();
        using var _ = game;
        Assert.Equal(SoundLibrary.DealCards.Length, sound.ClipLength(SoundClip.Deal_Cards));
        // A clip without a known length gives zero, not an error.
        Assert.Equal(0f, sound.ClipLength(SoundClip.Meld));
    }

    [Fact]
    public void The_tables_notice_and_joker_pop_ups_play_the_pop_up_sound_as_they_open()
    {
        var (game, _) = Table();
        using var _ = game;
        var refs = References.Inst!;
        // The two pop-ups are opened by different calls, and each must add one sound.
        refs.InfoPopUp!.SetInfo("Leave?", true, true);
        refs.JokerSelectionPopUp!._popUp.ShowPopUp();
        Assert.Equal(["OpenPopUp", "OpenPopUp"], game.Audio.Played);
    }
}
