/*
 * Yields sprite names with their pixel sizes, building numbered families in loops and naming
 * single sprites one by one. ArtLibraryTests renders each entry and compares the size, so a
 * changed sprite size must be changed here as well, and a name the library cannot draw fails
 * there.
 */
namespace Ostrana.Desktop.Tests.Art;

/// <summary>The sprite names and sizes the game declares, written out independently of the library.</summary>
internal static class SpriteSizes
{
    public static IEnumerable<(string Name, int Width, int Height)> All()
    {
        // Each design yields 25 entries: one face, four suits with five sprites each, and two
        // jokers with two each, so the loop gives 100.
        for (var d = 0; d < 4; d++)
        {
            yield return ($"card_face_{d}", 250, 350);
            for (var s = 0; s < 4; s++)
            {
                yield return ($"suit_{d}_{s}", 128, 128);
                yield return ($"suit_text_{d}_{s}", 128, 128);
                // Only these three ranks have pictures; ArtLibraryTests expects face_0_0_A to be
                // refused.
                foreach (var r in new[] { "K", "Q", "J" })
                {
                    yield return ($"face_{d}_{s}_{r}", 180, 240);
                }
            }

            for (var j = 0; j < 2; j++)
            {
                yield return ($"joker_{d}_{j}", 190, 250);
                yield return ($"joker_text_{d}_{j}", 44, 210);
            }
        }

        yield return ("frame_0", 250, 350);
        yield return ("joker_face_0", 250, 350);
        yield return ("joker_face_1", 250, 350);
        yield return ("card_joker_mark", 48, 48);
        // The numbers run from 0 to 5, and ArtLibraryTests expects card_back_6 and table_bg_6 to
        // be unknown.
        for (var n = 0; n < 6; n++)
        {
            yield return ($"card_back_{n}", 250, 350);
            yield return ($"table_bg_{n}", 1920, 1080);
        }

        // These three are 20 pixels larger than a 250 by 350 card each way, which leaves 10 on
        // every side when centred on it.
        yield return ("card_selected_frame", 270, 370);
        yield return ("card_color_frame", 270, 370);
        yield return ("card_hit_border", 270, 370);
        yield return ("card_discard_marker", 250, 350);
        yield return ("card_highlight_red", 250, 350);
        yield return ("card_highlight_green", 250, 350);
        yield return ("deck_light", 420, 520);
        // Unlike the other families, this one counts from 1, so its last name is deck_stack_6.
        for (var n = 1; n <= 6; n++)
        {
            yield return ($"deck_stack_{n}", 290, 450);
        }

        yield return ("discard_area", 1200, 200);
        yield return ("meld_area", 1200, 300);
        yield return ("gold_coin", 64, 64);
        yield return ("chip", 96, 96);
        yield return ("ui_panel", 128, 128);
        yield return ("ui_button", 128, 128);
        yield return ("ui_button_quiet", 128, 128);
        yield return ("ui_window", 128, 128);
        yield return ("ui_white", 8, 8);
        yield return ("ui_focus_ring", 128, 128);
        yield return ("ui_track", 64, 28);
        yield return ("ui_circle", 128, 128);
        yield return ("icon_sort_rank", 96, 96);
        yield return ("icon_sort_suit", 96, 96);
        yield return ("icon_close", 64, 64);
        yield return ("icon_menu", 64, 64);
        foreach (var icon in new[] { "icon_leave", "icon_sound_on", "icon_sound_off", "icon_settings" })
        {
            yield return (icon, 64, 64);
        }
        for (var n = 0; n < 12; n++)
        {
            yield return ($"avatar_{n}", 256, 256);
        }

        // Ten of each, numbered 0 to 9, apart from the twelve plain avatars above.
        for (var n = 0; n < 10; n++)
        {
            yield return ($"avatar_male_{n}", 256, 256);
            yield return ($"avatar_female_{n}", 256, 256);
        }

        for (var n = 0; n < 5; n++)
        {
            yield return ($"room_{n}", 256, 160);
        }
    }
}
