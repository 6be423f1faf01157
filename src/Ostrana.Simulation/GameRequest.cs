namespace Ostrana.Simulation;

/// <summary>One game asked of a game server: everything its outcome depends on.</summary>
public sealed record GameRequest(int RunSeed, int Game, GameSettings Settings);
