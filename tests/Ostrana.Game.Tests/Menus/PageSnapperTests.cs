/*
 * Tests the pager behind the how-to-play panel: its buttons, its dots, the arrow keys and what its
 * pages show. Tests open the panel from the menu with OpenHowToPlay, turn pages by method, tap or
 * key, and let the slide finish with Settle before checking. ShownPage reads the active page from
 * the scene itself, so it can be held against the pager's own CurrentPage. One test builds a pager
 * by hand to get the single-page case.
 */
using Ostrana.Engine.Input;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Menus;

public class PageSnapperTests
{
    private static PageSnapper OpenHowToPlay(RoomsMenu menu)
    {
        menu.Tap("HowToPlayButton");
        menu.Settle();
        return menu.Find("HowToPlayPanel").GetComponent<PageSnapper>()!;
    }

    /// <summary>
    /// Returns the index of the one active page. Assert.Single fails when no page or more than one
    /// is active, so each use also checks that a slide left nothing behind.
    /// </summary>
    private static int ShownPage(PageSnapper pager) => Assert.Single(Enumerable.Range(0, pager.Pages.Count), i => pager.Pages[i].GameObject.ActiveSelf);

    [Fact]
    public void Next_twice_within_a_slide_moves_one_page_and_the_dots_follow()
    {
        using var menu = RoomsMenu.Open(500);
        var pager = OpenHowToPlay(menu);
        Assert.False(pager._previousButton.Interactable);
        Assert.True(pager._nextButton.Interactable);

        pager.OnNextPage();
        menu.Game.Host.AdvanceSeconds(0.1f);
        // Only 0.1 seconds into the slide, this call must be ignored: the pager ends on page 1,
        // not page 2.
        pager.OnNextPage();
        menu.Settle();

        Assert.Equal(1, pager.CurrentPage);
        Assert.Equal(1, ShownPage(pager));
        Assert.Equal(Vector2.Zero, pager.Pages[1].AnchoredPosition);
        Assert.True(pager._previousButton.Interactable);
        // The Circle marks the current page and the Ring the others, so on page 1 the filled place
        // is the second.
        Assert.Equal([SpriteCatalog.Ring, SpriteCatalog.Circle, SpriteCatalog.Ring], pager._pageIcons.Take(3).Select(i => i.Sprite));
    }

    [Fact]
    public void The_last_page_disables_next_and_one_step_back_enables_it_again()
    {
        using var menu = RoomsMenu.Open(500);
        var pager = OpenHowToPlay(menu);
        // Starting at 1 gives one tap fewer than there are pages, which is just enough to reach
        // the last one.
        for (var i = 1; i < pager.Pages.Count; i++)
        {
            menu.Tap("NextPage");
            menu.Settle();
        }

        Assert.Equal(pager.Pages.Count - 1, pager.CurrentPage);
        Assert.False(pager._nextButton.Interactable);

        menu.Tap("PreviousPage");
        menu.Settle();
        Assert.Equal(pager.Pages.Count - 2, ShownPage(pager));
        Assert.True(pager._nextButton.Interactable);

        // The page that left waits on the right, ready to slide back in from there.
        Assert.True(pager.Pages[^1].AnchoredPosition.X > 0);
    }

    [Fact]
    public void The_arrow_keys_turn_the_pages_and_stop_at_either_end()
    {
        using var menu = RoomsMenu.Open(500);
        var pager = OpenHowToPlay(menu);
        var shown = new List<int>();
        // Left on page 0 changes nothing, then Right, Right and Left give 1, 2 and 1.
        foreach (var key in new[] { Key.Left, Key.Right, Key.Right, Key.Left })
        {
            menu.Game.Engine.Input.KeyPressed(key);
            menu.Game.Host.Step();
            menu.Game.Engine.Input.KeyReleased(key);
            menu.Settle();
            shown.Add(ShownPage(pager));
        }

        Assert.Equal([0, 1, 2, 1], shown);

        // The arrows were the pager's, not the focus's; once Tab has put the focus on a button they are the focus's.
        var keys = menu.Game.Engine.World.FindObjectOfType<KeyNavigator>()!;
        Assert.Null(keys.Focused);
        // From here a button holds the focus, so Right moves the focus to another control and the
        // page stays at 1.
        Press(menu, Key.Tab);
        var focused = keys.Focused;
        Press(menu, Key.Right);
        Assert.Equal(1, ShownPage(pager));
        Assert.NotSame(focused, keys.Focused);
    }

    /// <summary>
    /// The step between press and release lets the game see the key down for a frame.
    /// </summary>
    private static void Press(RoomsMenu menu, Key key)
    {
        menu.Game.Engine.Input.KeyPressed(key);
        menu.Game.Host.Step();
        menu.Game.Engine.Input.KeyReleased(key);
        menu.Settle();
    }

    [Fact]
    public void A_single_page_pager_shows_it_with_both_arrows_disabled()
    {
        using var menu = RoomsMenu.Open(500);
        var canvas = Ui.Canvas("Test", 50).Transform;
        var content = Ui.Node("Content", canvas, Ui.Centre, new Vector2(800, 400), Vector2.Zero);
        Ui.Node("OnlyPage", content.Transform, Ui.Centre, new Vector2(800, 400), Vector2.Zero);
        var pager = new Engine.Scenes.GameObject("Pager").AddComponent<PageSnapper>();
        // The content and both buttons are assigned before the host steps, so the pager has them
        // on its first frame.
        pager._content = content;
        pager._nextButton = Ui.Button("Next", canvas, ">", Ui.Centre, new Vector2(80), Vector2.Zero, pager.OnNextPage);
        pager._previousButton = Ui.Button("Previous", canvas, "<", Ui.Centre, new Vector2(80), Vector2.Zero, pager.OnPreviousPage);
        menu.Game.Host.Step();

        Assert.True(content.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(pager._nextButton.Interactable);
        Assert.False(pager._previousButton.Interactable);
        // Calling the method directly goes past the disabled button, which shows that the pager
        // itself also refuses to leave the only page.
        pager.OnNextPage();
        Assert.Equal(0, pager.CurrentPage);
    }

    [Fact]
    public void Every_page_teaches_with_cards_drawn_in_the_players_card_design()
    {
        using var menu = RoomsMenu.Open(500);
        var pager = OpenHowToPlay(menu);
        Assert.Equal(6, pager.Pages.Count);
        foreach (var page in pager.Pages)
        {
            var pictures = page.GameObject.Transform;
            // Looks at the page's direct children. GetComponent gives null for a child without an
            // Image, and OfType drops those nulls.
            var cards = Enumerable.Range(0, pictures.ChildCount).Select(i => pictures.GetChild(i).GameObject.GetComponent<Image>()).OfType<Image>().ToList();
            // Needed because Assert.All passes on an empty list, so a page without pictures would
            // otherwise go unnoticed.
            Assert.NotEmpty(cards);
            Assert.All(cards, c => Assert.StartsWith("card_", c.Sprite!.Name));
        }
    }
}
