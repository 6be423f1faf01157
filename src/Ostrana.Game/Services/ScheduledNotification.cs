namespace Ostrana.Game.Services;

/// <summary>One notification as the service keeps it until it fires or is withdrawn; the fire time is local.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime, string IntentData);
