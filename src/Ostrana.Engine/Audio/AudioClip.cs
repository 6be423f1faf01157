namespace Ostrana.Engine.Audio;

/// <summary>A sound by name and length; the host resolves the name to samples.</summary>
public sealed record AudioClip(string Name, float Length);
