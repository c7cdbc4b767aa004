/*
 * Describes one channel, compared by value, for the schedule's Initialise call.
 */
namespace Harklet.Core;

public sealed record NotificationChannel(string Id, string Name, string Description);
