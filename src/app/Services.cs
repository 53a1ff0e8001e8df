namespace Quillanor.App;

/// <summary>
/// Everything that lives as long as the game scene. It is all created from top to bottom, so a creation step finds only
/// what stands above it; on the first frame it all starts in the same order, and then finds everything.
/// </summary>
internal static class Services
{
    /// <summary>What it takes to show a text, which the start-up scene needs too.</summary>
    public static ServiceCollection Language() =>
    [
        Template.Of<LocaleManager>(),
        FrameworkTemplates.Settings(),
        FrameworkTemplates.Texts(),
    ];

    /// <summary>What any part of the game may rely on.</summary>
    public static ServiceCollection Foundation() =>
    [
        Template.Of<ObjectRecycler>(),
        FrameworkTemplates.Audio(),
        ConsentTemplates.Manager(),
        Template.Of(() => new ScreenManager { screenPrefabs = Views.Screens() }),
        Template.Of(() => new PopupManager { popupPrefabs = Views.Popups() }),
        Template.Of<SessionManager>(),
        Template.Of(() => new CurrencyManager { currencyDefinitions = Content.Get<CurrencyDefinitions>() }),
        Template.Of(() => new CurrencyPanelManager { currencyDefinitions = Content.Get<CurrencyDefinitions>() }),
        Template.Of(() => new CurrencyController { currencyDefinitions = Content.Get<CurrencyDefinitions>() }),
        EffectTemplates.FlyingThings(),
        Template.Of(() => new RewardedVideoManager { placementDefinitions = Content.Get<PlacementDefinitions>() }),
    ];

    /// <summary>The managers that build their defaults, or listen to what the load announces, before the save is read.</summary>
    public static ServiceCollection State() =>
    [
        // The board
        MergeServices.Resources(),
        MergeServices.Board(),
        MergeServices.Inventory(),
        MergeServices.Migrator(),

        // The map and its characters
        CharacterTemplates.Manager(),
        DecorationTemplates.Manager(),

        // Quests
        .. QuestTemplates.Managers(),

        // The shop
        Template.Of<ScheduledTaskManager>(),
        ShopServices.Shop(),
        .. PackageServices.Managers(),
        .. EventServices.Managers(),

        // The player
        Template.Of<PlayerManager>(),
        TutorialTemplates.Manager(),
        FeedbackTemplates.Reviews(),

        // Last, since they listen to all of the above.
        .. ReportingServices.Trackers(),
    ];

    /// <summary>What is seen. A persisted component in it must be active until the save is read.</summary>
    public static ServiceCollection Stage() =>
    [
        // The map
        WorldTemplates.World(),

        // The board
        MergeScreenTemplates.Camera(),

        // Over both
        TutorialTemplates.Views(),
    ];

    public static ServiceCollection Load() =>
    [
        Template.Of(() => new GameStateManager
        {
            persistTypes = SavedRecords.Types,
            setupMigrations = Migrations.SetupMigrations,
        }),
    ];

    /// <summary>What expects the loaded state when it starts.</summary>
    public static ServiceCollection Play() =>
    [
        Template.Of(() => new GameModeManager { defaultGameModeId = GameModeIds.Legal, gameModeTemplates = Views.Modes() }),
        DecorationDropTemplates.Controller(),
        SaveWarningTemplates.Warning(),
        SaveWarningTemplates.Notice(),
        FeedbackTemplates.Surveys(),
        Template.Of(() => new NotificationManager { NotificationCollection = Content.Get<NotificationCollection>() }),
        Template.Of(() => new APIManager { noticeFormatting = Content.Get<TextFormattingDefinition>("refusal_text") }),
        Template.Of<DebugConsoleManager>(),
    ];

    /// <summary>What needs an outside service running. It is created once the player has consented, before the login.</summary>
    public static Template[] AfterConsent() => [Template.Of<SocialManager>(), ReportingServices.QuestVariant()];
}
