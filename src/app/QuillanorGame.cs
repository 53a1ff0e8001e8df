namespace Quillanor.App;

/// <summary>Puts the game into an empty <see cref="Runtime"/>.</summary>
public static class QuillanorGame
{
    public const string StartScene = "start";
    public const string GameScene = "game";

    /// <summary>Reads the content and opens the start-up scene.</summary>
    /// <exception cref="ContentException">The content cannot be played.</exception>
    public static void Launch(Runtime runtime, ContentFolder folder)
    {
        Prepare(runtime, folder);
        Scene.LoadNow(StartScene);
    }

    /// <summary>Gives a game its content, its outside services and its scenes, without opening one.</summary>
    public static void Prepare(Runtime runtime, ContentFolder folder)
    {
        runtime.MakeCurrent();
        runtime.Provide(folder.Pictures);
        runtime.Provide(Content.Read(folder));
        runtime.Provide(folder);

        var analytics = new DesktopAnalytics();
        runtime.Provide<IStoreUpdateService>(new DesktopStoreUpdates());
        runtime.Provide<IRewardedVideoService>(new DesktopRewardedVideo());
        runtime.Provide<IPurchaseService>(new DesktopStore());
        runtime.Provide<IAnalyticsTimers>(new DesktopAnalyticsTimers());
        runtime.Provide<IRemoteValues>(analytics);
        runtime.Provide<IAnalyticsService>(analytics);
        runtime.Provide<IAttributionService>(new DesktopAttribution());
        runtime.Provide<INotificationService>(new DesktopNotifications());
        runtime.Provide<IReviewService>(new DesktopReview());
        runtime.Provide<IWebClient>(new DesktopWebClient());

        Scene.Define(StartScene, Scenes.Start);
        Scene.Define(GameScene, Scenes.Game);
    }
}
