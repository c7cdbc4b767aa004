namespace Harklet.Core;

/// <summary>Keeps scheduled notifications between runs, and hands each to the desktop once it is due and the app runs.</summary>
public sealed class NotificationSchedule : Component
{
    private const string StoreKey = "scheduledNotifications";

    private readonly List<Notification> _pending = Stored();

    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];

    public IReadOnlyList<Notification> Pending => _pending;

    public void Initialise(params NotificationChannel[] channels) => Channels = channels;

    /// <summary>A blank notification; null until there are channels for it to go out on.</summary>
    public Notification? CreateNotification() => Channels.Count > 0 ? new Notification() : null;

    public void Schedule(Notification notification)
    {
        _pending.Add(notification);
        Store();
    }

    public void CancelAll()
    {
        _pending.Clear();
        Store();
    }

    protected override void OnUpdate()
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            // The desktop may chime with it, which must not happen during a trial.
            if (_pending[i].DeliveryTime <= Time.UtcNow && DynamicSceneLoader.Instance.IsOnSupervisorScreen)
                Deliver(_pending[i]);
        }
    }

    private static List<Notification> Stored() => Json.Parse(Preferences.Plain.GetString(StoreKey)) is List<object?> entries
        ? [.. entries.Select(Notification.FromJson).OfType<Notification>()]
        : [];

    private void Deliver(Notification notification)
    {
        _pending.Remove(notification);
        Store();

        // A desktop notification has room for one icon.
        var icon = Path.GetFileName(notification.LargeIcon ?? notification.SmallIcon ?? "app");
        Stage.Desktop.Notify(notification.Title, notification.Body, Stage.Assets.PathOf($"pictures/icons/{icon}.svg"));
    }

    private void Store() => Preferences.Plain.SetString(StoreKey, Json.Write(_pending.Select(entry => entry.ToJson())));
}
