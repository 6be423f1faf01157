namespace Ostrana.Desktop.Input;

/// <summary>What input a frame brought: nothing, only pointer motion, or a press, release, key, character or wheel turn.</summary>
internal enum InputArrival
{
    None,
    Motion,
    Discrete,
}
