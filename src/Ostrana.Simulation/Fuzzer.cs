/*
 * Drives a running game with seeded random input, one event for each call of Act. Act first lets
 * the host consume input still queued, then rolls once to choose a player's move, a press, a move,
 * a release, a tap or a wait, and steps the host unless the player moved. Points come from
 * PickPoint, which rejects those over forbidden buttons. The caller runs Act while Remaining is
 * above zero and reads Last for its failure report. The draws here share one Random, so an added
 * or reordered draw changes what follows for the same seed.
 */
using System.Numerics;
using Ostrana.Engine.Picking;
using Ostrana.Engine.UI;

namespace Ostrana.Simulation;

/// <summary>
/// Random pointer input at random moments: presses, drags and releases anywhere on the screen, on any
/// card, on the buttons, the hit markers and the joker pop-up's cards, during the deal, the animations,
/// the bot's turn and open pop-ups. Now and then the automatic player moves, so that the game goes on
/// through its rounds. The clock runs at 60 Hz while it fuzzes.
/// </summary>
internal sealed class Fuzzer(Touch touch, Random random, int events)
{
    private const int SCREEN_WIDTH = 1920;
    private const int SCREEN_HEIGHT = 1080;
    private const int MAX_WAIT_FRAMES = 40;

    // Leaving the table or the game would end the fuzzing early; the end panels' own buttons are the player's.
    private static readonly HashSet<string> _offLimits = ["Yes", "PlayAgain", "MainMenu"];

    public int Remaining { get; private set; } = events;

    public PlayerAction Last { get; private set; }

    public void Stop() => Remaining = 0;

    /// <summary>One random event and the frames after it.</summary>
    public void Act(TableScene scene, ISeatPlayer player, int turn)
    {
        // Taken off before any frame runs: a step below can end the game and lead to Stop, and a
        // count taken off after that would leave -1.
        Remaining--;
        var host = touch.Host;

        // Each event meets the screen as it was when it was aimed, so that a press never lands on a button that opened meanwhile.
        while (host.Engine.Input.HasQueuedEvents)
        {
            host.Step();
        }

        var roll = random.Next(100);
        // A quarter of the rolls offer the move to the player, but only when no tween end is due.
        // If one is, or the player does not act, a roll such as 12 falls through to the press
        // below, so presses take 25 to 50 events in a hundred.
        if (roll < 25 && host.Engine.NextDueTime(tweenEndsOnly: true) is null && !host.Engine.Input.HasQueuedEvents
            && player.TryAct(scene, turn) == PlayerMove.Acted)
        {
            Last = new PlayerAction("player: " + player.Last);
            return;
        }

        if (roll < 50)
        {
            var point = PickPoint(scene);
            host.PointerPress(point);
            Last = new PlayerAction("fuzz: press", Describe(point));
        }
        else if (roll < 65)
        {
            // Two moves in three start from the pointer's present place and go up to 300 pixels
            // either way on each axis: from (100, 100) the target may be (-200, 400), which is off
            // the screen.
            var point = random.Next(3) == 0 ? PickPoint(scene) : host.Engine.Input.PointerPosition + new Vector2(random.Next(-300, 301), random.Next(-300, 301));
            host.PointerMove(point);
            Last = new PlayerAction("fuzz: move", Describe(point));
        }
        else if (roll < 80)
        {
            // Half the releases stay where the pointer already is, so that a press can end in
            // place as well as at the far end of a drag.
            var point = random.Next(2) == 0 ? host.Engine.Input.PointerPosition : PickPoint(scene);
            host.PointerRelease(point);
            Last = new PlayerAction("fuzz: release", Describe(point));
        }
        else if (roll < 90)
        {
            var point = PickPoint(scene);
            host.PointerPress(point);
            host.PointerRelease(point);
            Last = new PlayerAction("fuzz: tap", Describe(point));
        }
        else
        {
            Last = new PlayerAction("fuzz: wait");
            // The upper bound of Next is exclusive, so the wait is 1 to 39 frames.
            host.Step(random.Next(1, MAX_WAIT_FRAMES));
            return;
        }

        host.Step();
    }

    private Vector2 PickPoint(TableScene scene)
    {
        // A refused point is drawn again, up to eight times; after that the centre of the screen,
        // (960, 540), is used.
        for (var i = 0; i < 8; i++)
        {
            var point = PickAnyPoint(scene);
            if (!IsOffLimits(point))
            {
                return point;
            }
        }

        return new Vector2(SCREEN_WIDTH / 2f, SCREEN_HEIGHT / 2f);
    }

    private static bool IsOffLimits(Vector2 point)
    {
        // The ray may hit a label or image inside a button, so the search climbs to the nearest
        // Selectable, and that one alone decides. A point over no UI is allowed.
        for (var t = UiEvents.Raycast(point)?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Selectable>() is not null)
            {
                return _offLimits.Contains(t.GameObject.Name);
            }
        }

        return false;
    }

    private Vector2 PickAnyPoint(TableScene scene)
    {
        // Two values in six aim at a card and one each at a button, a hit marker and a table area.
        // Value 5 has no case, and a case that finds no target breaks out, so both end at the
        // uniform point below.
        switch (random.Next(6))
        {
            case 0:
            case 1:
                if (RandomCard(scene) is { } card && touch.TryPointOn(card, out var onCard))
                {
                    return onCard;
                }

                break;
            case 2:
                if (RandomButton(scene) is { } button && Touch.TryPointOn(button, out var onButton))
                {
                    return onButton;
                }

                break;
            case 3:
                if (scene.Refs?.HitCont?.AllMelds is { Count: > 0 } melds)
                {
                    var meld = melds[random.Next(melds.Count)];
                    if (meld.HitButton.GetComponent<BoxCollider2D>() is { } hit && touch.TryPointOn(hit, out var onHit))
                    {
                        return onHit;
                    }
                }

                break;
            case 4:
                if (scene.Refs?.MainCont is { } main)
                {
                    var places = new[] { main.HandObject, main.DeckObject, main.ThrownObject };
                    var world = places[random.Next(places.Length)].Transform.Position + new Vector3(random.Next(-8, 9), random.Next(-2, 3), 0);
                    return Touch.ScreenOf(world);
                }

                break;
        }

        return new Vector2(random.Next(SCREEN_WIDTH), random.Next(SCREEN_HEIGHT));
    }

    private BoxCollider2D? RandomCard(TableScene scene)
    {
        if (scene.Refs?.MainCont is not { Deck.Length: > 0 } main)
        {
            return null;
        }

        return main.Deck[random.Next(main.Deck.Length)].GetComponent<BoxCollider2D>();
    }

    private Selectable? RandomButton(TableScene scene)
    {
        // Rebuilt for each draw, because buttons appear, hide and die as the game goes on. The
        // open joker pop-up's cards are added from its own options.
        var shown = new List<Selectable>();
        foreach (var button in scene.AllButtons)
        {
            if (button.GameObject.IsAlive && button.GameObject.ActiveInHierarchy && !_offLimits.Contains(button.GameObject.Name))
            {
                shown.Add(button);
            }
        }

        if (scene.Refs?.JokerSelectionPopUp is { IsOpen: true } joker)
        {
            foreach (var option in joker.Options)
            {
                if (option.GetComponent<Button>() is { } b)
                {
                    shown.Add(b);
                }
            }
        }

        return shown.Count == 0 ? null : shown[random.Next(shown.Count)];
    }

    /// <summary>
    /// Called before the frame that follows the event, so it names what lay under the point at that
    /// moment: UI first, then a collider in the world. The invariant culture keeps the text the
    /// same on every machine.
    /// </summary>
    private static string Describe(Vector2 point) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({point.X:0}, {point.Y:0}) on {UiEvents.Raycast(point)?.Name ?? WorldName(point)}");

    private static string WorldName(Vector2 point)
    {
        if (Ostrana.Engine.Rendering.Camera.Main is not { } camera)
        {
            return "nothing";
        }

        var world = camera.ScreenToWorld(point);
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y))?.GameObject.Name ?? "the table";
    }
}
