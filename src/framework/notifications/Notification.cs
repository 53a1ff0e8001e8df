using System.Collections;

namespace Quillanor.Framework;

/// <summary>A reminder for a player who has left: whether it is given, when, and in which words.</summary>
public sealed class Notification : Asset, IContentRules
{
    public List<NotificationVariant> variants = [];
    public RuntimeConditionAll scheduleConditions = new();
    public required TimeConfig timeConfig;

    public NotificationVariant GetRandomVariant() => variants[Chance.Range(0, variants.Count)];

    public IEnumerable<string> FindProblems()
    {
        if (variants.Count == 0)
            yield return "a notification needs at least one variant";
    }
}

/// <summary>One wording of a <see cref="Notification"/>.</summary>
public sealed class NotificationVariant
{
    [TextKey] public string locaKeyTitle = "";
    [TextKey] public string locaKeyText = "";

    /// <summary>A name that the notification service knows.</summary>
    public string icon = "icon_login_reminder";
}

/// <summary>All notifications, in the order in which they are scheduled.</summary>
public sealed class NotificationCollection : Asset, IEnumerable<Notification>
{
    public List<Notification> notifications = [];

    public IEnumerator<Notification> GetEnumerator() => notifications.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
