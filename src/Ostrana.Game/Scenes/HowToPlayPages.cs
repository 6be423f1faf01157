/*
 * Holds the how-to-play content as one static array, which HowToPlayBuilder turns into pages and
 * dots in array order. Each inner array of Cards is one fanned group, and the groups stand side by
 * side in a row. The ids illustrate the text beside them, so a change to either has to keep the
 * two in agreement.
 */
namespace Ostrana.Game.Scenes;

/// <summary>What the how-to-play pages say, and the cards each shows (ids; 52 and 53 the jokers, -1 the deck).</summary>
internal static class HowToPlayPages
{
    /// <summary>
    /// Negative, so it cannot clash with a card or joker id. PlaceCard draws the player's active
    /// card back for it.
    /// </summary>
    public const int DECK = -1;

    /// <summary>
    /// Ids run 13 to a suit, and equal remainders by 13 mean equal rank: 8, 47 and 34 all leave 8,
    /// so they form a set. In 35, 36, 52, 38 the joker 52 fills the place of 37, and 32 extends the
    /// run 29, 30, 31.
    /// </summary>
    public static readonly (string Title, string Text, int[][] Cards)[] All =
    [
        (
            "The goal",
            "Play rummy against the computer for a stake of gold. Each round you lay your cards down in melds to score points. "
            + "Round scores add up, and the first side to reach the target score (500 unless you change it in the settings) wins the game and the pot: both stakes.",
            [[39, 12, 19, 32, 53]]),
        (
            "A turn",
            "Begin by drawing: click the deck for its top card, or take from the discard pile. Then lay down the melds and hits you can. "
            + "End the turn with one discard: drag a card onto the pile, or select it and press Discard. Then the bot plays.",
            [[DECK], [2, 15, 44], [23]]),
        (
            "Runs, sets and jokers",
            "A run is three or more cards of one suit in order; the ace goes low (A-2-3) or high (Q-K-A). A set is three or four cards of one rank. "
            + "Select the cards and press Meld. A joker stands in for any card, at most two to a meld; when it could be more than one card, you choose which.",
            [[17, 18, 19], [8, 47, 34], [35, 36, 52, 38]]),
        (
            "Taking from the pile",
            "You may take the top card of the pile, or a deeper card together with every card above it. A deeper card must go into a meld at once: "
            + "select it with cards from your hand and press Meld. Until then, Undo puts the cards back. Pile cards that cannot make a meld for you are marked.",
            [[5, 27, 46, 11], [45, 48]]),
        (
            "Hits",
            "Once you have laid a meld of your own in the round, you can add single cards to any meld on the table, yours or the bot's. "
            + "Select one card: every meld that can take it shows a + button. Press it to lay the card.",
            [[29, 30, 31], [32]]),
        (
            "Scoring",
            "Every card you meld or hit scores its points: an ace 15 (1 at the low end of a run), two to ten their face value, jack, queen and king 10; "
            + "a joker scores as the card it stands for. A round ends when a hand is emptied or a discard leaves the deck empty; the cards left in a hand then count against that side.",
            [[13], [6], [51], [10]]),
    ];
}
