namespace Quillanor.Framework;

/// <summary>Pulls its object back into a boundary, the harder the further out it is.</summary>
public sealed class TransformConfiner : Component
{
    public required BoxCollider boundary;
    public float stiffness = 1;
    public float maxOvershoot = 1;

    protected override void OnLateStep()
    {
        var position = Owner.Position;
        var inside = boundary.Bounds.ClosestPoint(position);
        if (inside == position)
            return;

        var speed = Vector3.Distance(position, inside) / maxOvershoot * stiffness;
        Owner.Position = Maths.MoveTowards(position, inside, speed * GameTime.Delta);
    }
}
