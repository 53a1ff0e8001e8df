namespace Quillanor.App;

/// <summary>Delivers what falls due while the game runs, also with its window minimised. Nothing outlives the game.</summary>
public sealed class DesktopNotifications : Component, INotificationService
{
    private readonly List<LocalNotification> _pending = [];

    /// <summary>A desktop has no channels.</summary>
    public void Initialize(IReadOnlyList<NotificationChannel> channels)
    {
        Scene.Add(this);
        Runtime.Current.Idled.Add(this, DeliverWhatIsDue);
    }

    public void Schedule(LocalNotification notification)
    {
        // What has happened already is no news, and would pop up at every change of windows.
        if (notification.DeliveryTime > Clock.Now)
            _pending.Add(notification);
    }

    public void CancelAll() => _pending.Clear();

    protected override void OnStep() => DeliverWhatIsDue();

    private static string FileOf(string icon) => Path.Combine(Application.ContentFolder, "pictures", icon switch
    {
        "icon_energy" => "ui/energy.svg",
        "icon_source" => "items/planter_3.svg",
        _ => "ui/app_icon.svg",
    });

    private void DeliverWhatIsDue()
    {
        while (_pending.Find(static each => each.DeliveryTime <= Clock.Now) is { } due)
        {
            _pending.Remove(due);
            Log.Info($"Notification: {due.Title} {due.Body}");
            Application.Device.Notify(due.Title, due.Body, FileOf(due.LargeIcon));
        }
    }
}
