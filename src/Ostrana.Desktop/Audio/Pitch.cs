/*
 * Converts MIDI note numbers to hertz and names the notes the clips use.
 */
namespace Ostrana.Desktop.Audio;

/// <summary>Equal-tempered note frequencies by MIDI number (69 = A4 = 440 Hz).</summary>
internal static class Pitch
{
    public const int G3 = 55;
    public const int A3 = 57;
    public const int C4 = 60;
    public const int E4 = 64;
    public const int G4 = 67;
    public const int A4 = 69;
    public const int B4 = 71;
    public const int C5 = 72;
    public const int D5 = 74;
    public const int E5 = 76;
    public const int G5 = 79;
    public const int B5 = 83;
    public const int C6 = 84;
    public const int E6 = 88;

    /// <summary>
    /// Twelve semitones double the frequency, and 12f keeps the division fractional: C5 is 3 above
    /// A4, giving about 523 Hz.
    /// </summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - A4) / 12f);
}
