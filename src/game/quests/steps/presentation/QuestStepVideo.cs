/*
 * Plays a clip in the video popup and keeps the step open until the popup reports the end through
 * onEndReached, or until OnStep sees that it was destroyed.
 */
namespace Quillanor.Game;

/// <summary>Plays a video over the whole screen.</summary>
[ShortForm(nameof(videoClip))]
public sealed class QuestStepVideo : QuestStepDefinition
{
    public VideoClip? videoClip;
}

public sealed class QuestStepVideoHandler : QuestStepHandler<QuestStepVideo>
{
    private PopupManager? popupManager;
    private PopupBehaviour? _popup;

    public override void Execute()
    {
        var args = new QuestVideoPopupArgs(Definition) { onEndReached = Finish };
        // An open video popup is reused, and knows nothing of these arguments until Init below
        // hands them over with this step's callback.
        if (Definition.videoClip != null)
            _popup = popupManager?.Find(QuestVideoPopup.Id) ?? popupManager?.Show(QuestVideoPopup.Id, args);
        // Null without a clip, a manager or a popup; no callback could then end the step.
        if (_popup == null)
            GiveUp($"The video cannot be shown: {Definition.Name}");
        else
            _popup.Init(args);
    }

    protected override void OnCreate() => popupManager = ServiceContainer.Get<PopupManager>();

    protected override void OnStep()
    {
        // A popup that somebody else has closed will never call back.
        if (_popup is { IsDestroyed: true })
            Finish();
    }
}
