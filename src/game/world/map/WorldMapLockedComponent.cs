namespace Quillanor.Game;

/// <summary>The label over a building that a later quest opens. It names the chapter, and keeps out of running quests.</summary>
public sealed class WorldMapLockedComponent : Component
{
    /// <summary>The scale of the label's canvas while it is shown.</summary>
    public const float ShownScale = 0.025f;

    private const float ScaleSeconds = 0.4f;
    private const string LocaKeyOnChapter = "on_chapter";
    private const string LocaKeyLaterInChapter = "later_in_chapter";

    /// <summary>The quest that opens the building.</summary>
    public QuestDefinition? questDefinition;

    public QuestChapterDefinition? chapterDefinition;
    public QuestChapterDefinition? previousChapterDefinition;
    public string locaKeyBuildingName = "";

    /// <summary>The number that is shown without a chapter.</summary>
    public int defaultChapter;

    private QuestChapterStateManager? _chapters;
    private QuestManager? _quests;
    private Tween? _scaling;

    private bool IsBuildingOpen => chapterDefinition != null && questDefinition != null
        && (IsDone(chapterDefinition) || _quests?.IsQuestComplete(questDefinition.questId) == true);

    private bool IsChapterReached => chapterDefinition != null && IsDone(previousChapterDefinition);

    protected override void OnStart()
    {
        _chapters = ServiceContainer.Get<QuestChapterStateManager>();
        _quests = ServiceContainer.Get<QuestManager>();
        var modes = ServiceContainer.Require<GameModeManager>();
        Owner.Get<Canvas>()?.Camera = Camera.Main;

        CheckVisibility(modes.CurrentGameModeId);
        _quests?.onQuestComplete.Add(this, _ => CheckState(mayShow: false));

        // Not the event's mode: the main mode is announced once more after it has handed straight over to a quest.
        modes.onChange.Add(this, _ => CheckVisibility(modes.CurrentGameModeId));
    }

    private bool IsDone(QuestChapterDefinition? chapter) =>
        chapter != null && _chapters?.IsChapterDone(chapter.chapterId) == true;

    private void CheckVisibility(string? gameModeId)
    {
        if (gameModeId == GameModeIds.Quest)
            Hide();
        else
            CheckState(mayShow: true);
    }

    private void CheckState(bool mayShow)
    {
        if (IsBuildingOpen)
        {
            Hide();
            return;
        }
        if (locaKeyBuildingName.Length > 0)
            SetText("LocationName", locaKeyBuildingName);
        var number = chapterDefinition?.chapterNumber ?? defaultChapter;
        SetText("ChapterText", IsChapterReached ? LocaKeyLaterInChapter : LocaKeyOnChapter, suffix: $"{number}");
        if (mayShow)
            Show();
    }

    private void Show()
    {
        // A hiding that is still under way switches the label off as it ends, so it has to end first.
        _scaling?.Kill();
        Owner.Active = true;
        _scaling = Owner.TweenScale(ShownScale, ScaleSeconds);
    }

    private void Hide()
    {
        _scaling?.Kill();
        _scaling = Owner.TweenScale(0, ScaleSeconds).WhenEnded(() => Owner.Active = false);
    }

    private void SetText(string objectName, string key, string suffix = "")
    {
        if (Owner.FindChildByNameDeep(objectName)?.Get<LocalizationComponent>() is not { } text)
            return;
        (text.locaKey, text.Suffix) = (key, suffix);
        text.UpdateTextPanel();
    }
}
