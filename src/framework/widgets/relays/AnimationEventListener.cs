namespace Quillanor.Framework;

/// <summary>Passes on the event with which an animation clip announces its end.</summary>
public sealed class AnimationEventListener : Component
{
    public readonly Signal<string> onAnimationComplete = new();

    public void OnAnimationComplete(string animationId) => onAnimationComplete.Raise(animationId);
}
