namespace Quillanor.Game;

/// <summary>Moves its object after a target on the x/y plane, at a steady speed.</summary>
public sealed class FollowTargetComponent : Component
{
    private const string DefaultTargetName = "BrunnenTarget";

    public SceneObject? target;
    public float speed = 3;
    public float tolerance = 0.01f;
    public Vector3 backupPosition;

    /// <param name="teleport">Has no effect: the object always travels.</param>
    public void FollowTarget(SceneObject followed, bool teleport) => target = followed;

    /// <summary>One frame's step towards a target, keeping the z of <paramref name="from"/>.</summary>
    internal static Vector3 Approach(Vector3 from, SceneObject target, float speed, float tolerance)
    {
        var goal = target.Position with { Z = from.Z };
        return Vector3.Distance(from, goal) <= tolerance ? from : Maths.MoveTowards(from, goal, speed * GameTime.Delta);
    }

    protected override void OnStart()
    {
        backupPosition = Owner.Position;
        target = Scene.FindObject(DefaultTargetName) ?? target;
    }

    protected override void OnStep()
    {
        if (target.IsAlive())
            Owner.Position = Approach(Owner.Position with { Z = backupPosition.Z }, target, speed, tolerance);
    }
}
