namespace Quillanor.Game;

/// <summary>Fades a curtain with a text on it over the whole screen, or away from it.</summary>
[ShortForm(nameof(alphaStart), nameof(alphaEnd))]
public class QuestStepFade : QuestStepDefinition
{
    [TextKey] public string locaKey = "";

    /// <summary>How long the step lasts, however long the fade takes.</summary>
    [AtLeast(0)] public float duration = 5;

    [AtLeast(0)] public float fadeDuration = 2.5f;
    public float alphaStart;
    public float alphaEnd;

    /// <summary>Without it the curtain stays, for the next steps to work behind and another fade to lift.</summary>
    public bool hideWhenFinished = true;
}

public sealed class QuestStepFadeHandler : QuestStepHandler<QuestStepFade>
{
    private PopupManager? popupManager;
    private float timeToWait;
    private bool isWaiting;

    public override void Execute()
    {
        var args = new QuestFadePopupArgs(Definition);
        if ((popupManager?.Find(QuestFadePopup.Id) ?? popupManager?.Show(QuestFadePopup.Id, args)) is QuestFadePopup curtain)
        {
            curtain.Init(args);
            curtain.StartFade();
        }
        timeToWait = GameTime.Now + Definition.duration;
        isWaiting = true;
    }

    protected override void OnCreate() => popupManager = ServiceContainer.Get<PopupManager>();

    protected override void OnStep()
    {
        if (!isWaiting || GameTime.Now <= timeToWait)
            return;
        if (Definition.hideWhenFinished)
            popupManager?.Hide(QuestFadePopup.Id);
        isWaiting = false;
        Finish();
    }
}
