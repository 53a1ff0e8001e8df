namespace Quillanor.Game;

/// <summary>Tells a character's state machine how fast the character walks. In a debug build the J key makes it jump.</summary>
public sealed class CharacterAnimationComponent : BaseAnimationComponent
{
    public const string SpeedParameter = "Speed";
    public const int JumpCount = 4;

    public WalkAgent? agent;

    /// <summary>The trigger of a jump, counted from 1.</summary>
    public static string JumpTrigger(int number) => $"Jump{number}";

    protected override void OnCreate()
    {
        base.OnCreate();
        Animator?.KeepsStateWhileOff = true;
        agent = Owner.GetAbove<WalkAgent>();
    }

    protected override void OnFixedStep()
    {
        if (agent != null)
            Animator?.SetFloat(SpeedParameter, agent.Velocity.Length());
    }

    protected override void OnStep()
    {
        if (Application.IsDebugBuild && Input.WasKeyPressed(Key.J))
            SetAnimationTrigger(JumpTrigger(Chance.Range(1, JumpCount + 1)));
    }
}
