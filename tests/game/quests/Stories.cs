using Quillanor.App;

namespace Quillanor.Tests.Game;

/// <summary>Small stories, played by the real game on the real map.</summary>
internal static class Stories
{
    /// <summary>A game on the map, at the start of the first of these chapters. They are made anew at every restart.</summary>
    public static TestGame Game(Func<QuestChapterDefinition[]> chapters, HarnessOptions? options = null) =>
        TestGame.OnMap(options, beforeLaunch: _ => Tell(chapters()));

    /// <summary>A game in which the quest "a", of these steps, has just been started.</summary>
    public static TestGame Playing(Func<QuestStepDefinition[]> steps, params string[] workers)
    {
        var game = Game(() =>
        {
            var quest = Quest("a", steps());
            quest.activeCharacters = [.. workers.Select(Content.Get<CharacterDefinition>)];
            return [Chapter(1, quest, Quest("later"))];
        });
        game.StartQuest("a");
        return game;
    }

    public static QuestChapterCollection Tell(params QuestChapterDefinition[] chapters)
    {
        var story = Content.Get<QuestChapterCollection>("story");
        story.chapters = [.. chapters];
        return story;
    }

    public static QuestChapterDefinition Chapter(int number, params QuestDefinition[] quests) =>
        new() { Name = $"c{number}", chapterId = $"c{number}", chapterNumber = number, quests = [.. quests] };

    public static QuestDefinition Quest(string id, params QuestStepDefinition[] steps) =>
        new() { Name = id, questId = id, steps = [.. steps] };

    public static QuestDefinition Hidden(this QuestDefinition quest) => quest.With(it => it.questType = QuestType.Hidden);

    public static QuestDefinition InBook(this QuestDefinition quest) => quest.With(it => it.costs = new(CurrencyIds.Coins, 10));

    public static QuestDefinition After(this QuestDefinition quest, params string[] ids) =>
        quest.With(it => it.unlockOnComplete = [.. ids]);

    public static QuestDefinition NextSession(this QuestDefinition quest) =>
        quest.With(it => it.UnlockAndStartOnlyOnNextSession = true);

    public static T With<T>(this T definition, Action<T> change) where T : Asset
    {
        change(definition);
        return definition;
    }

    public static TaskDefinition Task(string id, QuestDefinition? solveQuest, params TaskStep[] steps) => new()
    {
        Name = id,
        character = Content.Get<CharacterDefinition>("juniper"),
        solveQuest = solveQuest,
        stepsList = [.. steps],
    };

    public static ResourceData Item(string chain, int level) => new(Content.Get<ResourceConfigBase>(chain), level);

    public static QuestStepDelay Pause(float seconds = 5) => new() { delay = seconds };

    /// <summary>Puts a popup that only remembers what it is told in place of the real one.</summary>
    public static List<PopupArgs?> Overhear(this TestGame game, string popupId)
    {
        List<PopupArgs?> heard = [];
        game.Service<PopupManager>()
            .popupPrefabs.Insert(0, new Template(popupId, () => new SceneObject(popupId).Add(new Listener(heard)).Owner));
        return heard;
    }

    /// <summary>Restarts a game that has come to ask for consent again, and so is loaded but has not resumed anything.</summary>
    public static void RestartUpToConsent(this TestGame game, bool crash = false)
    {
        game.Restart(crash: crash);
        Preferences.SetInt(LegalManager.PrivacyKey, 0);
        game.RunUntilConsentIsAsked();
    }

    public static void RunToStep(this TestGame game, int stepId) => game.RunUntil(() => game.Quests.context?.stepId == stepId);

    private sealed class Listener(List<PopupArgs?> heard) : PopupBehaviour
    {
        public override void Init(PopupArgs? args) => heard.Add(args);
    }
}
