namespace Ostrana.Desktop.CommandLine;

/// <summary>
/// Headless games to play: how many, fuzzed or not, on how many threads, from which seed and game number;
/// with <paramref name="Ladder"/>, that many on each rung of the ladder.
/// </summary>
public sealed record SimulationRequest(int Games, bool Fuzz, int Jobs, int Seed, int FirstGame, bool Ladder = false);
