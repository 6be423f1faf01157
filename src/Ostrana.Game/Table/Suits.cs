/*
 * Numbers suits in card id order, thirteen ids each, jokers last.
 */
namespace Ostrana.Game.Table;

public enum Suits
{
    Clubs = 0,
    Hearts = 1,
    Spades = 2,
    Diamonds = 3,
    Joker = 4,
}
