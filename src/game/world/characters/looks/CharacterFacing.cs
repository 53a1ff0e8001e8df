namespace Quillanor.Game;

/// <summary>Shows a character's heading on its flat figure: mirrored to go left, and from behind to go away.</summary>
public sealed class CharacterFacing : BaseAnimationComponent
{
    public const string AwayParameter = "Away";

    /// <summary>A heading this close to straight up or down the screen leaves the figure's side as it was.</summary>
    private const float Indifference = 0.1f;

    /// <summary>The cosine of the angle within which a character counts as heading away from the camera.</summary>
    private const float AwayCosine = 0.7f;

    protected override void OnLateStep()
    {
        var heading = Owner.Parent!.Forward;
        if (Math.Abs(heading.X) > Indifference)
            Owner.LocalScale = Owner.LocalScale with { X = MathF.CopySign(Owner.LocalScale.X, heading.X) };
        SetAnimationBoolParam(AwayParameter, heading.Z > AwayCosine);
    }
}
