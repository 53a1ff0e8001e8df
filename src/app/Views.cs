/*
 * Collects the templates from which the managers in Services open things: screens and popups go to
 * the ScreenManager and PopupManager among the foundation services, modes to the GameModeManager
 * among those that expect the loaded state. The methods share no state and build a new list at
 * each call. Services calls them inside the factories of the managers' templates, so a list is put
 * together when its manager is created.
 */
namespace Quillanor.App;

/// <summary>Every mode, screen and popup that can be asked for by its id.</summary>
internal static class Views
{
    /// <summary>
    /// Services.Play names GameModeIds.Legal as the default mode, so a mode with that id has to
    /// stay in this list.
    /// </summary>
    public static List<Template> Modes() =>
    [
        ConsentTemplates.LegalMode(),
        ConsentTemplates.LoginMode(),
        MainTemplates.Mode(),
        QuestTemplates.Mode(),
        MergeScreenTemplates.Mode(),
    ];

    public static List<Template> Screens() =>
    [
        ConsentTemplates.LegalScreen(),
        ConsentTemplates.LoginScreen(),

        // The map and quests
        MainTemplates.Screen(),
        QuestTemplates.Stage(),

        // The board
        MergeScreenTemplates.Screen(),
        LoadingTemplates.Screen(),
    ];

    /// <summary>
    /// The weekly event brings a collection of its own, which the spread puts in line with the
    /// single templates.
    /// </summary>
    public static List<Template> Popups() =>
    [
        ConsentTemplates.Popup(),
        SettingsTemplates.Settings(),
        LinkTemplates.Link(),
        FeedbackTemplates.ReviewPopup(),
        FeedbackTemplates.SurveyPopup(),

        // The board
        ItemInfoTemplates.ItemInfo(),
        ItemInfoTemplates.SourceInfo(),
        NewSourceTemplates.NewSource(),
        DiscoveryBookTemplates.Book(),
        InventoryTemplates.Inventory(),

        // The map
        DecorationTemplates.ChoosePopup(),
        DecorationDropTemplates.Popup(),
        CharacterDropTemplates.Popup(),

        // Quests
        QuestTemplates.Curtain(),
        ChapterTemplates.Start(),
        ChapterTemplates.Complete(),
        DialogueTemplates.Story(),
        StagingTemplates.Video(),
        StagingTemplates.UnlockBanner(),
        StagingTemplates.Clouds(),
        StagingTemplates.Sparkle(),
        StagingTemplates.QuestComplete(),
        TaskPopupTemplates.StepComplete(),
        TaskPopupTemplates.Carriage(),
        QuestBookTemplates.Book(),
        QuestBookTemplates.NotEnough(),
        QuestBookTemplates.OutOfContent(),
        QuestBookTemplates.Demonstration(),

        // The shop
        ShopTemplates.Shop(),
        OutOfCurrencyTemplates.MissingCurrency(),
        OutOfCurrencyTemplates.Energy(),
        PackageTemplates.Starter(),
        PackageTemplates.EnergyCap(),
        PackageTemplates.Source(),
        PackageTemplates.Bonus(),
        PackageTemplates.Visitor(),
        OfferTemplates.Booster(),
        OfferTemplates.BoosterReminder(),
        .. WeeklyEventTemplates.Popups(),
        SecretChamberTemplates.Chamber(),

        // Testers
        CheatMenuTemplates.Menu(),
        TesterTemplates.Console(),
    ];
}
