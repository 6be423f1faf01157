namespace Ostrana.Desktop.Audio;

/// <summary>How one named clip is made: what goes into the mix and how it is mastered.</summary>
/// <param name="LowPassHz">Final low-pass corner; lower for the softer clips.</param>
/// <param name="PeakDb">Peak level of the finished clip in dBFS.</param>
internal sealed record ClipRecipe(string Name, Action<SynthBuffer> Compose, float LowPassHz, float PeakDb = -3f);
