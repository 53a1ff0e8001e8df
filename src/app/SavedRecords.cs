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

    /// <summary>What each record holds, as a text key, for a player who is told that it starts anew.</summary>
    public static readonly IReadOnlyDictionary<string, string> Topics = Group(
        ("save_topic_board", ["merge_game_state"]),
        ("save_topic_satchel", ["Inventory"]),
        ("save_topic_discoveries", ["Resources"]),
        ("save_topic_story", ["questchapterstates", "questmanagerstates", "questTaskManager", "questtaskstates", "queststates", "ResourceMigrator"]),
        ("save_topic_garden", ["activeAreaId", "roomstates", "main_camera", "decorationjournal", "decorationresourcedrop", "characterstates"]),
        ("save_topic_tutorial", ["TutorialManager"]),
        ("save_topic_purse", ["currency_state"]),
        ("save_topic_shop", ["ScheduledTasks", "energySoftMaxAmountPackage", "sourcePackage", "starterPackage", "weekly_event_manager", "BonusPackages", "characterPackages", "ShopEvent", "PremiumShop", "RewardedAds"]));

    private static Dictionary<string, string> Group(params (string Topic, string[] Types)[] topics) =>
        topics.SelectMany(topic => topic.Types.Select(type => (type, topic.Topic))).ToDictionary();
}
