namespace Quillanor.App;

/// <summary>The records of the save file.</summary>
public static class SavedRecords
{
    /// <summary>In the order in which they are written, and in which their components finish loading.</summary>
    public static readonly IReadOnlyList<string> Types =
    [
        "ScheduledTasks", "energySoftMaxAmountPackage", "sourcePackage", "starterPackage", "TutorialManager",
        "activeAreaId", "roomstates", "main_camera", "weekly_event_manager", "BonusPackages",
        "characterPackages", "player", "Inventory", "decorationjournal", "decorationresourcedrop",
        "questchapterstates", "questmanagerstates", "questTaskManager", "questtaskstates", "characterstates",
        "merge_game_state", "ResourceMigrator", "ShopEvent", "PremiumShop", "Resources",
        "queststates", "Review", "RewardedAds", "session", "currency_state",
    ];
}
