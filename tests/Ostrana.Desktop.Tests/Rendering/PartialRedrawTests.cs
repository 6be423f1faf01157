/*
 * Changes a row of twelve cards over eight frames with one renderer, then has a new renderer draw
 * the final state in full and compares the two PNG files byte for byte. Build fills _cards in
 * order, and Change picks cards from it by index, one kind of change to a frame. The pixel counts
 * show that the first renderer really drew less than the window, without which equal pictures
 * would prove nothing.
 */
using System.Numerics;
using Ostrana.Desktop.Rendering;
using Ostrana.Desktop.Tests.Window;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Color = Ostrana.Engine.Rendering.Color;

namespace Ostrana.Desktop.Tests.Rendering;

/// <summary>Frames that draw only what changed must show exactly what a whole redraw shows.</summary>
[Collection(WindowCollection.NAME)]
public sealed class PartialRedrawTests : IDisposable
{
    private const int WIDTH = 960;
    private const int HEIGHT = 540;
    private const int CARDS = 12;
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-redraw-").FullName;
    /// <summary>
    /// The index is the card's number and its first sorting order; the inactive last card is in the
    /// list too.
    /// </summary>
    private readonly List<GameObject> _cards = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void Cards_moving_turning_fading_coming_and_reordering_leave_the_picture_a_whole_redraw_makes()
    {
        using var window = new RendererWindow(WIDTH, HEIGHT, Build, WarmUpSprites.Names);
        var engine = window.Engine;
        var partial = Path.Combine(_folder, "partial.png");
        long smallest;
        using (var renderer = window.NewRenderer())
        {
            smallest = long.MaxValue;
            for (var frame = 0; frame < 8; frame++)
            {
                Change(frame);
                engine.Frame(1f / 60f);
                // The last frame alone is saved: it carries whatever an earlier partial draw left
                // wrong and no later one covered.
                renderer.Draw(engine, frame == 7 ? partial : null);
                // A renderer's first frame has no earlier picture to build on, so it is left out
                // of the minimum.
                if (frame > 0)
                {
                    smallest = Math.Min(smallest, renderer.PixelsDrawn);
                }
            }
        }

        var whole = Path.Combine(_folder, "whole.png");
        using (var fresh = window.NewRenderer())
        {
            // Drawn without another engine step, so the state is the one the partial picture
            // shows.
            fresh.Draw(engine, whole);
            Assert.Equal(WIDTH * HEIGHT, fresh.PixelsDrawn);
        }

        // At least one pixel, since the slider moves in every frame, and at most a quarter of the
        // 518,400 in the window. This binds the cheapest frame, not each one.
        Assert.InRange(smallest, 1, WIDTH * HEIGHT / 4);
        Assert.True(File.ReadAllBytes(partial).AsSpan().SequenceEqual(File.ReadAllBytes(whole)), "The partly redrawn frame differs from a whole redraw.");
    }

    private void Change(int frame)
    {
        // One card slides over its neighbours every frame; the others change one thing each at their frame.
        var slider = _cards[3].Transform;
        // Cards are 1.7 wide and 2.1 apart, so the gap of 0.4 closes on the second step (0.74).
        // After eight steps the card has moved 2.96, well over its neighbour.
        slider.LocalPosition += new Vector3(0.37f, 0.05f, 0);
        switch (frame)
        {
            case 2:
                _cards[CARDS - 1].SetActive(true);
                break;
            case 3:
                // Past 90 degrees about y, so the card shows mirrored and narrower as well as
                // tilted.
                _cards[6].Transform.LocalEulerAngles = new Vector3(0, 125f, 15f);
                break;
            case 4:
                _cards[8].GetComponent<SortingGroup>()!.SortingOrder = 100;
                break;
            case 5:
                _cards[1].GetComponentInChildren<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.4f);
                break;
            case 6:
                _cards[0].GetComponentInChildren<WorldText>()!.Text = "Q";
                break;
        }
    }

    private void Build(Scene scene)
    {
        RendererWindow.AddCameraAndFelt();
        for (var i = 0; i < CARDS; i++)
        {
            var card = new GameObject($"Card{i}");
            card.Transform.Position = new Vector3(8 + (i * 2.1f), 4 + (i % 3 * 0.4f), 0);
            card.AddComponent<SortingGroup>().SortingOrder = i;
            // The layer orders 0, 1 and 2 are the same in every card; the sorting group's order
            // tells the cards apart.
            Layer(card, "card_face_0", 250, 350, Vector3.Zero, 1f, 0);
            Layer(card, $"suit_0_{i % 4}", 128, 128, new Vector3(0.1f, -0.35f, 0), 0.9f, 1);
            var value = new GameObject("Value", card.Transform);
            value.Transform.LocalPosition = new Vector3(-0.5f, 0.85f, 0);
            var text = value.AddComponent<WorldText>();
            text.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.Height = 0.55f;
            text.Color = new Color(0.1f, 0.1f, 0.12f);
            text.SortingOrder = 2;
            // The last card comes later.
            card.SetActive(i < CARDS - 1);
            // Added even when inactive, because Change switches the last card on through this
            // list.
            _cards.Add(card);
        }
    }

    private static void Layer(GameObject card, string sprite, int width, int height, Vector3 position, float scale, int order)
    {
        var layer = new GameObject(sprite, card.Transform);
        layer.Transform.LocalPosition = position;
        layer.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = layer.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(sprite, width, height, 250f / 1.7f);
        renderer.SortingOrder = order;
    }
}
