using System.Globalization;

namespace Quillanor.Framework;

/// <summary>Its presence in the scene switches the social network's trackers on.</summary>
public sealed class SocialManager : Component;

/// <summary>Puts one of the game's events into a social network's terms. No network is connected, so nothing is sent.</summary>
public abstract class SocialTracker : Component
{
    private SocialManager? _manager;

    protected bool IsOn => (_manager ??= Scene.Find<SocialManager>()) != null;
}

/// <summary>Describes the start and the end of quests, and logs each.</summary>
public sealed class SocialProgressionTracker : SocialTracker
{
    public required string eventName;
    public List<string> progressIds = [];

    /// <returns>The parameters of the report; none when there is nothing to report.</returns>
    public Dictionary<string, string>? Track((string QuestId, ProgressionStatus Status) progress)
    {
        Log.Info($"{progress.QuestId} {progress.Status}");
        return IsOn && progressIds.Admits(progress.QuestId)
            ? new() { [eventName] = progress.QuestId, ["status"] = $"{progress.Status}" }
            : null;
    }
}

/// <summary>Describes the reaching of numbered levels.</summary>
public sealed class SocialLevelProgressionTracker : SocialTracker
{
    public string eventName = "";
    public List<int> levels = [];

    /// <inheritdoc cref="SocialProgressionTracker.Track"/>
    public Dictionary<string, string>? Track(int level) =>
        IsOn && levels.Admits(level) ? new() { ["level"] = level.ToString(CultureInfo.InvariantCulture) } : null;
}
