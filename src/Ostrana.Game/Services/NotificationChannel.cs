namespace Ostrana.Game.Services;

/// <summary>A channel of the notification service; importance on the service's scale (3 is its default).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
