namespace Quillanor.Platform;

/// <summary>A row from left to right, or a column from the top down. Children keep their sizes unless told otherwise.</summary>
public sealed class StackLayout(Axis direction) : LayoutGroup
{
    public Axis Direction => direction;

    public float Spacing
    {
        get;
        set => field = Rearranged(value);
    }

    /// <summary>Makes every child as wide as the column, or as high as the row.</summary>
    public bool StretchesAcross
    {
        get;
        set => field = Rearranged(value);
    }

    public override float PreferredLength(Axis axis)
    {
        var members = Members();
        var content = axis == direction
            ? FixedLength(members)
            : members.Select(each => LengthOf(each, axis)).DefaultIfEmpty().Max();
        return content + 2 * Padding[(int)axis];
    }

    protected internal override void Arrange(Axis axis)
    {
        var members = Members();
        if (axis != direction)
        {
            foreach (var member in members)
            {
                var length = StretchesAcross ? Room(axis) : LengthOf(member, axis);
                member.SetInset(axis, StartOf(axis, length), length);
            }
            return;
        }

        var (taken, shares) = (FixedLength(members), members.Sum(GrowOf));
        var spare = shares > 0 ? Math.Max(0, Room(axis) - taken) : 0;
        var next = StartOf(axis, taken + spare);
        foreach (var member in members)
        {
            var length = GrowOf(member) > 0 ? spare * GrowOf(member) / shares : LengthOf(member, axis);
            member.SetInset(axis, next, length);
            next += length + Spacing;
        }
    }

    private static float GrowOf(UIRect member) => member.Owner.Get<LayoutItem>()?.Grow ?? 0;

    private static float LengthOf(UIRect member, Axis axis) => member.Area.Size[(int)axis];

    private float FixedLength(List<UIRect> members) =>
        members.Where(each => GrowOf(each) <= 0).Sum(each => LengthOf(each, direction))
        + Spacing * Math.Max(0, members.Count - 1);
}
