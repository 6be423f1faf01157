/*
 * Places one side's melds on the table and decides between one row and two. ArrangePositions is
 * the way in: in single mode it computes the row with LayRow and asks Fits whether both ends stay
 * inside the background. If they do, the melds move there; if not, it sets DoubleMode, swaps the
 * backgrounds, rescales the cards and carries on into the two-row layout. Nothing here clears
 * DoubleMode, so later calls go straight to two rows. The order of UserMeldGroups is the order on
 * the table.
 */
using Ostrana.Engine.Tweens;
using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>
/// One side's meld area: its melds side by side in a row centred on the table, switching for the
/// rest of the round to two denser rows once the row no longer fits its background.
/// </summary>
public sealed class MeldingFieldController : Component
{
    private const float MOVE_TIME = 0.2f;
    private const float MELD_Z = 1f;

    public readonly List<MeldGroup> UserMeldGroups = [];
    internal GameObject _singleRowMeldAreaBackground = null!;
    internal GameObject _doubleRowMeldAreaBackground = null!;
    public bool DoubleMode;
    private readonly List<MeldGroup> _row = [];
    /// <summary>
    /// Scratch buffer for x positions: LayRow clears and refills it, so a row's melds must be moved
    /// before the next row is laid.
    /// </summary>
    private readonly List<float> _rowX = [];

    /// <summary>The card step within a meld in the current mode.</summary>
    public float CardStep => DoubleMode ? Constants.DOUBLE_ROW_VISIBLE_CARD_SCALE : Constants.SINGLE_ROW_VISIBLE_CARD_SCALE;

    /// <summary>The scale of a melded card in the current mode.</summary>
    public float CardScale => DoubleMode ? Constants.DOUBLE_ROW_MELDED_CARD_SCALE : Constants.SINGLE_ROW_MELDED_CARD_SCALE;

    public void ArrangePositions()
    {
        if (UserMeldGroups.Count == 0)
        {
            return;
        }

        if (!DoubleMode)
        {
            LayRow(UserMeldGroups, Constants.SINGLE_ROW_VISIBLE_CARD_SCALE, Constants.SINGLE_ROW_MELDED_CARD_SCALE, Constants.SINGLE_ROW_MELD_SPACE, _rowX);
            if (Fits(_rowX))
            {
                var y = _singleRowMeldAreaBackground.Transform.Position.Y;
                for (var g = 0; g < UserMeldGroups.Count; g++)
                {
                    MoveTo(UserMeldGroups[g], new Vector3(_rowX[g], y, MELD_Z));
                }

                return;
            }

            DoubleMode = true;
            _singleRowMeldAreaBackground.SetActive(false);
            _doubleRowMeldAreaBackground.SetActive(true);
            // The cards still have single-row spacing, while the positions computed below assume
            // the denser step, so they are respaced in the same pass.
            ResizeMeldGroups();
        }

        var middle = _doubleRowMeldAreaBackground.Transform.Position.Y;
        LayDoubleRow(0, middle + Constants.DOUBLE_ROW_MELD_Y_OFFSET);
        LayDoubleRow(1, middle - Constants.DOUBLE_ROW_MELD_Y_OFFSET);
    }

    /// <summary>
    /// Melds alternate between the rows by index: of five melds, parity 0 takes 0, 2 and 4 and
    /// parity 1 takes 1 and 3. Adding a meld at the end therefore leaves the others in their rows.
    /// </summary>
    private void LayDoubleRow(int parity, float y)
    {
        _row.Clear();
        for (var g = parity; g < UserMeldGroups.Count; g += 2)
        {
            _row.Add(UserMeldGroups[g]);
        }

        // With a single meld the second row is empty, and LayRow needs at least one meld because
        // it indexes the middle one.
        if (_row.Count == 0)
        {
            return;
        }

        LayRow(_row, Constants.DOUBLE_ROW_VISIBLE_CARD_SCALE, Constants.DOUBLE_ROW_MELDED_CARD_SCALE, Constants.DOUBLE_ROW_MELD_SPACE, _rowX);
        for (var g = 0; g < _row.Count; g++)
        {
            MoveTo(_row[g], new Vector3(_rowX[g], y, MELD_Z));
        }
    }

    /// <summary>
    /// The x of every meld of a row: the card under the row's middle goes on the centre line, the
    /// others follow at the gap. Fills <paramref name="xs"/> in meld order.
    /// </summary>
    public static void LayRow(IReadOnlyList<MeldGroup> melds, float step, float cardWidth, float gap, List<float> xs)
    {
        ArgumentNullException.ThrowIfNull(melds);
        ArgumentNullException.ThrowIfNull(xs);
        var counts = new int[melds.Count];
        for (var g = 0; g < melds.Count; g++)
        {
            counts[g] = melds[g].MeldData.MeldedCards.Count;
        }

        LayRow(counts, step, cardWidth, gap, xs);
    }

    /// <summary>The same layout from the card counts alone.</summary>
    public static void LayRow(int[] counts, float step, float cardWidth, float gap, List<float> xs)
    {
        ArgumentNullException.ThrowIfNull(counts);
        ArgumentNullException.ThrowIfNull(xs);
        xs.Clear();
        var groups = counts.Length;
        // A meld of n cards is n - 1 steps plus one full card wide, since each card but the last
        // shows only its step.
        var width = gap * (groups - 1);
        foreach (var n in counts)
        {
            width += ((n - 1) * step) + cardWidth;
        }

        var half = width / 2f;
        var x = 0f;
        // Walks the melds from the left edge to the one that reaches the row's middle; the last
        // meld is the fallback if rounding lets none reach it.
        var m = groups - 1;
        for (var g = 0; g < groups; g++)
        {
            var end = x + ((counts[g] - 1) * step) + cardWidth;
            if (half <= end)
            {
                m = g;
                break;
            }

            x = end + gap;
        }

        // Counts the whole steps from the meld's left edge to the middle, which gives the index k
        // of the card there.
        var k = 0;
        var cardX = x;
        while (k < counts[m] && half > cardX + step)
        {
            k++;
            cardX += step;
        }

        var positions = new float[groups];
        // A meld's origin is its card number n / 2, so this puts card k on MELD_START_X. With
        // counts 3 and 4 and step, width and gap all 1, half is 4, m is 1 and k is 0: meld 1 lands
        // at 2 and meld 0 at -3, both relative to MELD_START_X.
        positions[m] = (((counts[m] / 2) - k) * step) + Constants.MELD_START_X;
        // Leftwards, the last card of meld g ends up one step plus the gap before the first card
        // of meld g + 1. The integer halves are the card counts on either side of the origin; the
        // loop below mirrors this.
        for (var g = m - 1; g >= 0; g--)
        {
            positions[g] = positions[g + 1] - ((counts[g + 1] / 2) * step) - (((((counts[g] - 1) / 2) + 1) * step) + gap);
        }

        for (var g = m + 1; g < groups; g++)
        {
            positions[g] = positions[g - 1] + (((counts[g - 1] - 1) / 2) * step) + (((counts[g] / 2) + 1) * step) + gap;
        }

        xs.AddRange(positions);
    }

    /// <summary>
    /// Half the card count plus 2 is kept free beyond each end meld's origin, and touching the edge
    /// counts as not fitting. With a background at 0 and scale 20, an end meld of five cards must
    /// lie strictly between -6 and 6.
    /// </summary>
    private bool Fits(List<float> xs)
    {
        var background = _singleRowMeldAreaBackground.Transform;
        var b = background.Position.X;
        var s = background.LocalScale.X;
        var last = UserMeldGroups[^1].MeldData.MeldedCards.Count;
        var first = UserMeldGroups[0].MeldData.MeldedCards.Count;
        return !(xs[^1] + (last / 2) + 2 >= b + (s / 2)) && !(xs[0] - ((first / 2) + 2) <= b - (s / 2));
    }

    /// <summary>Redraws every card of every meld at the two-row scale and step.</summary>
    public void ResizeMeldGroups()
    {
        var scale = new Vector3(Constants.DOUBLE_ROW_MELDED_CARD_SCALE, Constants.DOUBLE_ROW_MELDED_CARD_SCALE, 1);
        foreach (var meld in UserMeldGroups)
        {
            var cards = meld.MeldData.MeldedCards;
            var n = cards.Count;
            for (var i = 0; i < n; i++)
            {
                var t = cards[i].Transform;
                t.LocalScale = scale;
                // Card n / 2 sits at the meld's origin, as LayRow assumes: four cards go to -2,
                // -1, 0 and 1 steps. Only X changes, so height and depth order are kept.
                t.TweenLocalMove(t.LocalPosition with { X = (i - (n / 2)) * Constants.DOUBLE_ROW_VISIBLE_CARD_SCALE }, MOVE_TIME);
            }
        }
    }

    private static void MoveTo(MeldGroup meld, Vector3 position)
    {
        // Ends a move begun by an earlier layout, which would otherwise compete with the new
        // target.
        meld.Transform.KillTweens();
        meld.Transform.TweenMove(position, MOVE_TIME);
    }
}
