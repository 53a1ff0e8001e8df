namespace Quillanor.App;

/// <summary>Binds every tracker to its event.</summary>
internal static class ReportingServices
{
    private const int VideosWorthReporting = 3;

    private static RewardedVideoManager Videos => ServiceContainer.Require<RewardedVideoManager>();
    private static BusinessEvent Sales => ServiceContainer.Require<ShopManager>().onTrackBusinessEvent;
    private static ProgressionEvent Quests => ServiceContainer.Require<QuestManager>().onTrackQuest;

    /// <summary>
    /// They exist before the load, to hear of the income that it brings, and so before the consent too. Each asks for
    /// that at every report.
    /// </summary>
    public static Template[] Trackers() =>
    [
        Template.Of<AnalyticsManager>(),
        Tracker(
            new AnalyticsResourceTracker(),
            it => ServiceContainer.Require<CurrencyManager>().onTrackResourceEvent.Bind(it.Track)),
        Tracker(new AnalyticsAdEventTracker(), it => Videos.onTrackAdEvent.Bind(it.Track)),
        Tracker(new AnalyticsImpressionTracker(), it => Videos.onImpression.Bind(it.Track)),
        Tracker(new AnalyticsBusinessEventTracker(), it => Sales.Bind(it.Track)),
        Tracker(new AnalyticsProgressionTracker { eventName = "quest:{progressId}" }, it => Quests.Bind(it.Track)),
        Tracker(
            new AnalyticsDesignEventTracker { eventName = "task:{designEventId}" },
            it => ServiceContainer.Require<QuestTaskManager>().onTrackTask.Bind(it.Track)),

        Template.Of<AttributionLoginEventTracker>(),
        Tracker(
            new AttributionCompleteRegistrationEventTracker(),
            it => ServiceContainer.Require<LegalManager>().onPrivacyConfirmed.Bind(it.Track)),
        Tracker(
            new AttributionAdEventTracker { watchCountRequired = VideosWorthReporting },
            it => Videos.onTrackAdEvent.Bind(it.Track)),
        Tracker(new AttributionPurchaseEventTracker(), it => Sales.Bind(it.Track)),
        Tracker(new AttributionLevelAchievedEventTracker { eventName = "{progressId}" }, it => Quests.Bind(it.Track)),
        Tracker(
            new AttributionTutorialCompleteEventTracker { trackableSteps = [.. Content.Get<TutorialStepDefinitionCollection>()] },
            it => Scene.Require<TutorialManager>().OnSequenceFinished.Bind(it.Track)),

        Tracker(new SocialProgressionTracker { eventName = "quest" }, it => Quests.Bind(progress => it.Track(progress))),
    ];

    /// <summary>The story has one variant, so the value is only noted.</summary>
    public static Template QuestVariant() => Template.Of(() =>
    {
        var config = new RemoteConfig { configId = RemoteConfig.ConfigIds[0] };
        config.OnUpdateConfig.Bind(value => Log.Info($"Remote value {config.configId}: \"{value}\""));
        return config;
    });

    /// <summary>The template is good for one use, which is all that the service list makes of it.</summary>
    private static Template Tracker<T>(T tracker, Action<T> bind) where T : Component => Template.Of(() =>
    {
        bind(tracker);
        return tracker;
    });
}
