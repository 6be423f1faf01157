/*
 * Pairs each effect name with its length once, as shared clip objects, and groups those objects
 * into arrays for table, general and menu sounds. Each call of a group method builds a new array
 * around the same clips, so a caller that changes its array leaves the others alone.
 */
using Ostrana.Engine.Audio;

namespace Ostrana.Game.Menus;

/// <summary>The game's effects with their lengths; the host synthesises each name at exactly this length.</summary>
public static class SoundLibrary
{
    public static readonly AudioClip CardDraw = new("Card_Draw", 0.22f);
    public static readonly AudioClip TakeThrown = new("Take_Thrown", 0.28f);
    public static readonly AudioClip Meld = new("Meld", 0.5f);
    public static readonly AudioClip Discard = new("Discard", 0.22f);
    public static readonly AudioClip Hit = new("Hit", 0.32f);
    public static readonly AudioClip CardSort = new("Card_Sort", 0.4f);
    public static readonly AudioClip OpenPopUp = new("OpenPopUp", 0.25f);
    public static readonly AudioClip GameWin = new("Game_Win", 1.6f);
    public static readonly AudioClip GameLose = new("Game_Lose", 1.4f);
    public static readonly AudioClip RoundEnd = new("Round_End", 0.9f);
    public static readonly AudioClip DealCards = new("Deal_Cards", 1.2f);
    public static readonly AudioClip BuyOrActivate = new("Buy_Or_Activate", 0.5f);
    public static readonly AudioClip AvatarChanged = new("AvatarChanged", 0.2f);

    /// <summary>Table effects in the order the sound controller indexes them.</summary>
    public static AudioClip?[] GameClips() => [CardDraw, GameWin, GameLose, RoundEnd, CardSort, TakeThrown, Meld, Discard, Hit, DealCards];

    /// <summary>
    /// Position is the only key a caller has here: OpenPopUp sits at 0 and BuyOrActivate at 1, so a
    /// new clip belongs at the end.
    /// </summary>
    public static AudioClip?[] GeneralClips() => [OpenPopUp, BuyOrActivate];

    public static AudioClip?[] MenuClips() => [AvatarChanged];
}
