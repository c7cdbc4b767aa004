/*
 * Holds one notification and converts it to and from a flat list of eight values. Position alone
 * identifies each value, so ToJson and FromJson must change together.
 */
namespace Harklet.Core;

public sealed record Notification
{
    public string Title { get; init; } = "";
    public string Body { get; init; } = "";

    /// <summary>The id of its channel.</summary>
    public string Group { get; init; } = "";

    /// <summary>In UTC.</summary>
    public DateTime DeliveryTime { get; init; }

    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }
    public int? BadgeNumber { get; init; }
    public bool Reschedule { get; init; }

    /// <summary>
    /// Gives null unless there are exactly eight items of the expected types, with ticks from 0 to
    /// DateTime.MaxValue.Ticks, beyond which the DateTime constructor would throw. Icons and badge
    /// are optional: another type there becomes null, and a badge must arrive as a long.
    /// </summary>
    internal static Notification? FromJson(object? stored) =>
        stored is List<object?> and
        [
            string title, string body, string group, long ticks and >= 0, var small, var large, var badge, bool reschedule,
        ] && ticks <= DateTime.MaxValue.Ticks
            ? new Notification
            {
                Title = title,
                Body = body,
                Group = group,
                DeliveryTime = new DateTime(ticks, DateTimeKind.Utc),
                SmallIcon = small as string,
                LargeIcon = large as string,
                BadgeNumber = (int?)(badge as long?),
                Reschedule = reschedule,
            }
            : null;

    /// <summary>
    /// Ticks carry no time zone, so DeliveryTime must already be in UTC.
    /// </summary>
    internal object?[] ToJson() => [Title, Body, Group, DeliveryTime.Ticks, SmallIcon, LargeIcon, BadgeNumber, Reschedule];
}
