namespace Ostrana.Desktop.CommandLine;

/// <summary>Headless games to play: how many, fuzzed or not, on how many threads, from which seed and game number.</summary>
public sealed record SimulationRequest(int Games, bool Fuzz, int Jobs, int Seed, int FirstGame);
