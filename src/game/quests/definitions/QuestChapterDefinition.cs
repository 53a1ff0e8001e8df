using System.Collections;

namespace Quillanor.Game;

/// <summary>A chapter of the story: its quests, the tasks that lead to them, and the present at its end.</summary>
public sealed class QuestChapterDefinition : SOConfig, IEnumerable<QuestDefinition>
{
    [DefaultsToName] public string chapterId = "";

    /// <summary>The chapter with the largest number is the last one.</summary>
    public int chapterNumber;

    [TextKey] public string title = "";
    [TextKey] public string subTitle = "";
    [TextKey] public string slug = "";
    public Sprite? thumbnail;
    public CurrencyAmount reward;
    public List<QuestDefinition> quests = [];
    public List<TaskDefinition> tasks = [];

    /// <summary>Such a chapter only holds quests that are started from elsewhere. It is never the current chapter.</summary>
    public bool dontSeeAsContent;

    public int NumQuests => quests.Count;

    public QuestDefinition? FindById(string questId) => quests.Find(quest => quest.questId == questId);

    public override bool Validate(List<string> errors, List<string> warnings, bool exitOnError) =>
        quests.ValidateEach(errors, warnings, exitOnError, $"ConfigError: undefined quest in quests for QuestChapter: {Name}")
        && tasks.ValidateEach(errors, warnings, exitOnError, $"ConfigError: undefined task in tasks for QuestChapter: {Name}");

    public IEnumerator<QuestDefinition> GetEnumerator() => quests.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
