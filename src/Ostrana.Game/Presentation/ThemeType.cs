/*
 * Tells which part of the table a theme id applies to.
 */
namespace Ostrana.Game.Presentation;

public enum ThemeType
{
    Background = 0,
    Card_Back = 1,
    Card_Design = 2,
}
