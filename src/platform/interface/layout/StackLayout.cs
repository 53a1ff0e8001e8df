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
            : Longest(members, axis);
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

        var (taken, shares) = (FixedLength(members), Shares(members));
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

    // Asked several times in each layout of every group, so these are plain loops. A sum is kept in double precision and
    // rounded once at the end.
    private float FixedLength(List<UIRect> members)
    {
        var sum = 0.0;
        foreach (var member in members)
        {
            if (GrowOf(member) <= 0)
                sum += LengthOf(member, direction);
        }
        return (float)sum + Spacing * Math.Max(0, members.Count - 1);
    }

    private static float Shares(List<UIRect> members)
    {
        var sum = 0.0;
        foreach (var member in members)
            sum += GrowOf(member);
        return (float)sum;
    }

    private static float Longest(List<UIRect> members, Axis axis)
    {
        var longest = members.Count == 0 ? 0 : float.NegativeInfinity;
        foreach (var member in members)
            longest = Math.Max(longest, LengthOf(member, axis));
        return longest;
    }
}
