namespace Quillanor.Game;

/// <summary>What a character without a task says when it is tapped. It goes away by itself.</summary>
public sealed class CharacterBubbleIdleComponent : CharacterBubbleDialogBase
{
    public void Show(float duration)
    {
        PopUp(duration, FillIn, SpeechElement, ButtonElement);
        MapCamera?.MoveToPosition(Owner.Position, teleport: false, CameraSeconds);
    }

    protected override void OnStep()
    {
        if (GameTime.Now > HideTime)
            Hide(animate: true);
    }

    private void FillIn()
    {
        WidenIn(SpeechElement, delay: 0);
        GrowIn(ButtonElement, delay: 0.2f);
        Root.UIWriteLoca(SpeechElement, "idle_speach_bubble");
        SetButton("to_task_idle", GoToMergeBoard);
    }
}
