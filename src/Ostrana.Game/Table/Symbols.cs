namespace Ostrana.Game.Table;

/// <summary>Card ranks in run order.</summary>
public enum Symbols
{
    A = 0,
    N2 = 1,
    N3 = 2,
    N4 = 3,
    N5 = 4,
    N6 = 5,
    N7 = 6,
    N8 = 7,
    N9 = 8,
    N10 = 9,
    J = 10,
    Q = 11,
    K = 12,
    Joker = 13,
}
