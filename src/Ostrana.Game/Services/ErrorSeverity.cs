/*
 * Grades the error events that AnalyticsController.SendErrorEvent forwards to the service.
 */
namespace Ostrana.Game.Services;

public enum ErrorSeverity
{
    Undefined = 0,
    Debug = 1,
    Info = 2,
    Warning = 3,
    Error = 4,
    Critical = 5,
}
