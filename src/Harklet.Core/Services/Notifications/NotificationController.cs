/*
 * Registers the channels and builds the app's notifications, leaving storage and delivery to a
 * NotificationSchedule component. OnCreate must obtain that component before OnStart passes it the
 * channels or anything is sent. Reminders go through SendReminder, which supplies texts, icons and
 * time, and then SendNotification, which fills in a blank record and schedules it.
 */
namespace Harklet.Core;

/// <summary>The app's notification channels, and the reminder that goes out once per installation.</summary>
public sealed class NotificationController : Singleton<NotificationController>
{
    public const string ChannelId = "game_channel0";
    public const string ReminderChannelId = "reminder_channel1";
    public const string NewsChannelId = "news_channel2";

    /// <summary>
    /// Null until OnCreate runs, so no send or cancel may come earlier.
    /// </summary>
    public NotificationSchedule manager = null!;
    public string retentionIconName = "icon_0";
    public string retentionLargeIconName = "icon_3";

    /// <summary>A desktop needs no set-up.</summary>
    public void Init() { }

    /// <summary>A desktop needs no registration.</summary>
    public void registerNotification() { }

    /// <summary>Schedules a notification for a time in UTC.</summary>
    public void SendNotification(
        string title, string body, DateTime deliveryTime, int? badgeNumber = null, bool reschedule = false,
        string? channelId = null, string? smallIcon = null, string? largeIcon = null)
    {
        // Without a blank to fill, the request is dropped and the caller is not told.
        if (manager.CreateNotification() is not { } blank)
            return;

        // A null or empty channelId falls back to ChannelId.
        manager.Schedule(blank with
        {
            Title = title,
            Body = body,
            Group = string.IsNullOrEmpty(channelId) ? ChannelId : channelId,
            DeliveryTime = deliveryTime,
            SmallIcon = smallIcon,
            LargeIcon = largeIcon,
            BadgeNumber = badgeNumber,
            Reschedule = reschedule,
        });
    }

    public void sendTestReminder() => SendReminder(days: 7);

    /// <summary>A developer aid: the reminder in about three minutes.</summary>
    public void testTestReminder() => SendReminder(days: 0.0020833332);

    public void triggerReminderNotification()
    {
        if (Account.Instance.hasTriggeredTestReminder)
            return;

        sendTestReminder();
        // Set only after scheduling, so an exception there leaves the flag unwritten.
        Preferences.Secure.SetBool(SPPKeys.hasTriggeredTestReminder, true);
    }

    public void CancelPendingNotifications()
    {
        if (manager.Pending.Count > 0)
            manager.CancelAll();
    }

    protected override void OnCreate() => manager = this.GetOrAddComponent<NotificationSchedule>();

    protected override void OnStart() => manager.Initialise(
        new NotificationChannel(ChannelId, "Game Alerts", "Game notifications"),
        new NotificationChannel(NewsChannelId, "News", "News and Events"),
        new NotificationChannel(ReminderChannelId, "Reminders", "Reminders"));

    /// <summary>
    /// Days may be fractional: 0.0020833332 × 86,400 is about 180 seconds. The texts are looked up
    /// now, so a later change of language does not alter a reminder already scheduled.
    /// </summary>
    private void SendReminder(double days) => SendNotification(
        Translator.Text("T_REMINDER_TITLE_1"), Translator.Text("T_REMINDER_BODY_1"), Time.UtcNow.AddDays(days),
        channelId: ChannelId, smallIcon: retentionIconName, largeIcon: retentionLargeIconName);
}
