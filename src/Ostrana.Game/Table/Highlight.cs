/*
 * Selects a card's flash overlay: red shows red, any other value green.
 */
namespace Ostrana.Game.Table;

public enum Highlight
{
    red = 0,
    green = 1,
}
