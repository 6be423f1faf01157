namespace Ostrana.Game.Progress;

/// <summary>What the preferences file holds.</summary>
internal sealed record StoredPreferences(AnimationSpeed AnimationSpeed);
