namespace Ostrana.Desktop.Audio;

/// <summary>One sine of a tone: its frequency ratio to the fundamental, its level and how much faster it dies.</summary>
internal readonly record struct Partial(float Ratio, float Gain, float DecayScale);
