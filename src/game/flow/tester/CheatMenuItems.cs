namespace Quillanor.Game;

/// <summary>A button of the cheat menu that stands for a piece of the story.</summary>
public abstract class CheatMenuItem : Component
{
    /// <summary>An asset's name is seldom the key of a text, and then its title tells a tester more.</summary>
    protected void Present(string id, Asset asset, string titleKey, Action onClick)
    {
        var texts = ServiceContainer.Require<LocalizationManager>();
        var goesByName = titleKey.Length == 0 || texts.FindLoca(asset.Name, texts.language) != null;
        Owner.Offer($"[{id}] {texts.GetLoca(goesByName ? asset.Name : titleKey)}", onClick);
    }
}

/// <summary>A chapter's button.</summary>
public sealed class CheatMenuChapterItem : CheatMenuItem
{
    public void Init(QuestChapterDefinition chapter, Action<string> onClick) =>
        Present(chapter.chapterId, chapter, chapter.title, () =>
        {
            Log.Warning("click button");
            onClick(chapter.chapterId);
        });
}

/// <summary>A quest's button.</summary>
public sealed class CheatMenuQuestItem : CheatMenuItem
{
    public void Init(QuestDefinition quest, Action<string> onClick) =>
        Present(quest.questId, quest, quest.title, () => onClick(quest.questId));
}

/// <summary>The page with the buttons of one chapter.</summary>
public sealed class TabContent : Component
{
    public string tabId = "";

    public void UpdateLayout() => Layout.RebuildNow(Owner);
}
