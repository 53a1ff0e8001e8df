namespace Quillanor.Game;

/// <summary>Met once the present session has lasted longer than some seconds.</summary>
[ShortForm(nameof(secondsSinceLastSessionStart))]
public sealed class RuntimeConditionTimeSinceLastSessionStart : RuntimeCondition
{
    public int secondsSinceLastSessionStart;

    public override bool IsConditionMet() =>
        Clock.Now > ServiceContainer.Require<SessionManager>().GetLastSessionStart().AddSeconds(secondsSinceLastSessionStart);
}

/// <summary>Met before, or else after, the time that a rule makes of the present session's start.</summary>
public sealed class ConditionLastSessionStart : RuntimeCondition
{
    public required TimeConfig timeSinceLastSessionStart;
    public Comparer comparer;

    public enum Comparer
    {
        LessThan,
        MoreThan,
    }

    public override bool IsConditionMet()
    {
        var time = timeSinceLastSessionStart.GetTime(ServiceContainer.Require<SessionManager>().GetLastSessionStart());
        return comparer == Comparer.LessThan ? Clock.Now < time : Clock.Now > time;
    }
}

/// <summary>Met once the player's very first start lies more than some seconds back.</summary>
[ShortForm(nameof(secondsSinceFirstLogin))]
public sealed class RuntimeConditionTimeSinceFirstLogin : RuntimeCondition
{
    public int secondsSinceFirstLogin;

    public override bool IsConditionMet() =>
        (Clock.Now - ServiceContainer.Require<PlayerManager>().GetFirstLogin()).TotalSeconds > secondsSinceFirstLogin;
}
