using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Menus;

/// <summary>Where the profile keeps the owned ids and the active id of each kind of theme.</summary>
internal static class ThemeSlots
{
    // Any kind other than the table and the card back is treated as the card design.
    public static List<int> Owned(PlayerSaveData profile, ThemeType type) => type switch
    {
        ThemeType.Background => profile.BackgroundConditions,
        ThemeType.Card_Back => profile.CardBackConditions,
        _ => profile.CardFrontConditions,
    };

    public static int Active(PlayerSaveData profile, ThemeType type) => type switch
    {
        ThemeType.Background => profile.ActiveBackground,
        ThemeType.Card_Back => profile.ActiveCardBack,
        _ => profile.ActiveCardFront,
    };

    public static void SetActive(PlayerSaveData profile, ThemeType type, int id)
    {
        switch (type)
        {
            case ThemeType.Background:
                profile.ActiveBackground = id;
                break;
            case ThemeType.Card_Back:
                profile.ActiveCardBack = id;
                break;
            default:
                profile.ActiveCardFront = id;
                break;
        }
    }
}
