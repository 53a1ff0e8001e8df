namespace Quillanor.Game;

public enum QuestStorySpeaker
{
    SpeakerLeft,
    SpeakerRight,
}

/// <summary>A line of dialogue. Content mostly writes these as the lines of a <see cref="QuestStepTalk"/>.</summary>
public sealed class QuestStepStory : QuestStepDefinition
{
    public QuestCharacterDefinition? characterLeft;
    public string characterLeftMood = "";
    public QuestCharacterDefinition? characterRight;
    public string characterRightMood = "";
    public QuestStorySpeaker speaker;

    /// <summary>What the speaker is thinking of.</summary>
    public Sprite? thought;

    [TextKey] public string locaKey = "";

    /// <summary>The <see cref="thought"/> as an element that fills the thought bubble.</summary>
    public Template? thinkMoment => thought == null ? null : new Template("thought", () =>
    {
        var element = new SceneObject("thought");
        element.Add(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero });
        element.Add(new Image { Sprite = thought });
        return element;
    });
}

public sealed class QuestStepStoryHandler : QuestStepHandler<QuestStepStory>
{
    private PopupManager? popupManager;
    private PopupBehaviour? _popup;

    public override void Execute()
    {
        _popup = popupManager?.Show(QuestStoryPopup.Id, new QuestStoryPopupArgs(Definition)
        {
            onProceed = Proceed,
            animateShow = !HasSameCast(lastQuestStepDefinition),
            animateHide = !HasSameCast(nextQuestStepDefinition),
        });
        if (_popup == null)
            GiveUp($"The line cannot be shown: {Definition.Name}");
    }

    protected override void OnCreate() => popupManager = ServiceContainer.Get<PopupManager>();

    protected override void OnStep()
    {
        // A popup that somebody else has closed will never call back.
        if (_popup is { IsDestroyed: true })
            Finish();
    }

    private bool HasSameCast(QuestStepDefinition? neighbour) =>
        neighbour is QuestStepStory line && line.characterLeft == Definition.characterLeft
            && line.characterRight == Definition.characterRight;

    private void Proceed()
    {
        popupManager?.Hide(QuestStoryPopup.Id);
        Finish();
    }
}
