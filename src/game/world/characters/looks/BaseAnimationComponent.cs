namespace Quillanor.Game;

/// <summary>Steers the state machine on its object, and quietly ignores names that the machine does not have.</summary>
public class BaseAnimationComponent : Component
{
    public AnimationStateMachine? Animator { get; private set; }

    public AnimationParameter? FindAnimationControllerParameter(string name) => Animator?.FindParameter(name);

    public void SetAnimationTrigger(string name)
    {
        if (FindAnimationControllerParameter(name)?.Kind == AnimationParameterKind.Trigger)
            Animator!.SetTrigger(name);
    }

    public void SetAnimationBoolParam(string name, bool value)
    {
        if (FindAnimationControllerParameter(name)?.Kind == AnimationParameterKind.Bool)
            Animator!.SetBool(name, value);
    }

    protected override void OnCreate() => Animator = Owner.Get<AnimationStateMachine>();

    protected override void OnStart()
    {
        foreach (var clip in Animator?.Graph.Clips ?? [])
        {
            // Several of these components may share one machine, which should still announce each moment once.
            ClipEvent[] ends = [new(0, "OnAnimationStart", clip.Name), new(clip.Length, "OnAnimationEnd", clip.Name)];
            clip.Events.AddRange([.. ends.Except(clip.Events)]);
        }
    }
}
