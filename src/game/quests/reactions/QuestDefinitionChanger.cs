using System.Globalization;

namespace Quillanor.Game;

/// <summary>Switches the quest manager to another story. A quest that is running plays on.</summary>
public sealed class QuestDefinitionChanger : Component
{
    public required QuestManager questManager;
    public List<QuestChapterCollection> chapterCollections = [];

    /// <summary>An index into <see cref="chapterCollections"/>, in decimal. None stands for "0".</summary>
    public string? QuestDefinitionId
    {
        get;
        set
        {
            field = value ?? "0";
            if (int.TryParse(field, CultureInfo.InvariantCulture, out var index)
                && chapterCollections.ElementAtOrDefault(index) is { } story)
                questManager.questChapterCollection = story;
            else
                Log.Error($"QuestDefinitionChanger: chapter collection list doenst contain index:{field}");
        }
    }
}
