namespace Quillanor.Framework;

/// <summary>Puts its children on fixed points, one on each, and switches off those for which there is none.</summary>
public sealed class UICustomGrid : LayoutGroup
{
    public List<SceneObject> fixedColumnPoints = [];

    public override float PreferredLength(Axis axis) => Rect.Area.Size[(int)axis];

    protected override void Arrange(Axis axis)
    {
        if (axis == Axis.Vertical)
            return;

        foreach (var (index, member) in Members().Index())
        {
            if (index < fixedColumnPoints.Count)
                member.Owner.Position = fixedColumnPoints[index].Position;
            else
                member.Owner.Active = false;
        }
    }
}
