/*
 * Plans local notifications around the focus of the game: each loss of focus clears the pending
 * ones and schedules the collection anew, while start and regained focus only clear. Each
 * notification passes its condition check before GetNotification draws a wording and works out the
 * time. OnCreate hands the service the channel.
 */
namespace Quillanor.Framework;

/// <summary>Schedules the notifications when the player leaves the game, and takes them back on the return.</summary>
public sealed class NotificationManager : ServiceBehaviour
{
    private static readonly NotificationChannel Channel = new("androidNotif1", "Default Game Channel", "Generic notifications");

    public required NotificationCollection NotificationCollection;

    private static INotificationService Service => Runtime.Require<INotificationService>();

    public void ScheduleNotifications()
    {
        foreach (var notification in NotificationCollection)
            ScheduleNotification(notification);
    }

    /// <summary>Schedules a notification if its conditions are met. One that cannot be built costs a warning.</summary>
    public void ScheduleNotification(Notification notificationConfig)
    {
        // Caught per notification, so an empty variant list or an unknown currency id costs only
        // that one and the loop goes on.
        try
        {
            if (notificationConfig.scheduleConditions.IsConditionMet())
                Service.Schedule(GetNotification(notificationConfig));
        }
        catch (Exception error)
        {
            Log.Warning($"Skipped the notification {notificationConfig.Name}: {error.Message}");
        }
    }

    public LocalNotification GetNotification(Notification notificationConfig)
    {
        var variant = notificationConfig.GetRandomVariant();
        var texts = ServiceContainer.Require<LocalizationManager>();
        return new LocalNotification(
            texts.GetLoca(variant.locaKeyTitle),
            texts.GetLoca(variant.locaKeyText),
            notificationConfig.timeConfig.GetTime(Clock.Now),
            variant.icon);
    }

    public void CancelAllNotifications() => Service.CancelAll();

    protected override void OnCreate() => Service.Initialize([Channel]);

    protected override void OnStart() => CancelAllNotifications();

    protected override void OnFocus(bool hasFocus)
    {
        // Clearing comes first in both directions, so a repeated loss of focus replaces the
        // pending set instead of adding a second copy.
        CancelAllNotifications();
        if (!hasFocus)
            ScheduleNotifications();
    }
}
