using System.Collections;

namespace Quillanor.Game;

/// <summary>The whole story: its chapters in the order in which they are played.</summary>
public sealed class QuestChapterCollection : Asset, IEnumerable<QuestChapterDefinition>
{
    public List<QuestChapterDefinition> chapters = [];

    public int Count => chapters.Count;

    /// <summary>Empty when there are no chapters.</summary>
    public string FirstChapterId => chapters.FirstOrDefault()?.chapterId ?? "";

    /// <summary>The quests of all chapters, in order.</summary>
    public IEnumerable<QuestDefinition> Quests => chapters.SelectMany(chapter => chapter.quests);

    public QuestChapterDefinition? FindById(string chapterId) => chapters.Find(chapter => chapter.chapterId == chapterId);

    public QuestChapterDefinition? FindNextById(string chapterId) =>
        chapters.SkipWhile(chapter => chapter.chapterId != chapterId).ElementAtOrDefault(1);

    public QuestDefinition? FindQuestDefinition(string questId) => Quests.FirstOrDefault(quest => quest.questId == questId);

    /// <summary>Warns of every id that is used twice, and answers whether there was none.</summary>
    public bool Validate()
    {
        var duplicates = FindDuplicates().ToList();
        duplicates.ForEach(Log.Warning);
        return duplicates.Count == 0;
    }

    /// <summary>One message for each id that is used twice.</summary>
    public IEnumerable<string> FindDuplicates() =>
        Repeated(chapters.Select(chapter => chapter.chapterId)).Select(id => $"Duplicated chapterId: {id}")
            .Concat(Repeated(Quests.Select(quest => quest.questId)).Select(id => $"Duplicated questId: {id}"));

    public IEnumerator<QuestChapterDefinition> GetEnumerator() => chapters.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static IEnumerable<string> Repeated(IEnumerable<string> ids) =>
        ids.CountBy(id => id).Where(each => each.Value > 1).Select(each => each.Key);
}
