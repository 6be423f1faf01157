namespace Ostrana.Simulation;

/// <summary>What a game server sends back for one game: its outcome, or where it broke.</summary>
public sealed record GameReply(GameOutcome? Outcome, ReportedFailure? Failure);
