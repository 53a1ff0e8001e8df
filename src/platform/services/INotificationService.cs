namespace Quillanor.Platform;

/// <summary>An outside service that shows messages on the device at a later time.</summary>
public interface INotificationService
{
    void Initialize(IReadOnlyList<NotificationChannel> channels);

    void Schedule(LocalNotification notification);

    void CancelAll();
}

/// <summary>A kind of notification, as the device's settings list it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <param name="DeliveryTime">In local time.</param>
/// <param name="LargeIcon">A name that the service knows.</param>
public sealed record LocalNotification(string Title, string Body, DateTime DeliveryTime, string LargeIcon);
