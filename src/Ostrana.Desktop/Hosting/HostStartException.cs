namespace Ostrana.Desktop.Hosting;

/// <summary>The game cannot start on this machine; the message is for the player, without a stack trace.</summary>
public sealed class HostStartException(string message) : Exception(message);
