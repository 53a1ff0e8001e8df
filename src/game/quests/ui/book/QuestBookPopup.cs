namespace Quillanor.Game;

/// <summary>The quest book: the current chapter on its left page, and on its right the quests that can be bought.</summary>
public sealed class QuestBookPopup : PopupBehaviour
{
    public const string Id = "questbook";

    public SceneObject wrapperLeft = null!;
    public SceneObject wrapperRight = null!;
    public Template templatePageChapter = null!;
    public Template templatePageItems = null!;

    protected override void OnStart()
    {
        base.OnStart();
        if (ServiceContainer.Require<QuestManager>().GetCurrentChapter() is { } chapter)
            templatePageChapter.Create(wrapperLeft).Require<QuestChapterPage>().questChapterDefinition = chapter;
        templatePageItems.Create(wrapperRight);
    }
}

/// <summary>Marks the book's cover, which holds both pages.</summary>
public sealed class QuestPanel : Component;
