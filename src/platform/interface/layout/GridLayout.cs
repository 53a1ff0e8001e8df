namespace Quillanor.Platform;

/// <summary>Cells of one size, filled row by row from the top left. A grid of one short row is aligned as a whole.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize) : LayoutGroup
{
    public Vector2 Spacing
    {
        get;
        set => field = Rearranged(value);
    }

    public override float PreferredLength(Axis axis) => Length(axis, Members().Count) + 2 * Padding[(int)axis];

    protected internal override void Arrange(Axis axis)
    {
        var members = Members();
        var start = StartOf(axis, Length(axis, members.Count));
        for (var i = 0; i < members.Count; i++)
        {
            var index = axis == Axis.Horizontal ? i % columns : i / columns;
            members[i].SetInset(axis, start + index * (cellSize + Spacing)[(int)axis], cellSize[(int)axis]);
        }
    }

    private float Length(Axis axis, int count)
    {
        var cells = axis == Axis.Horizontal ? Math.Min(count, columns) : (count + columns - 1) / columns;
        return Math.Max(0, (cells * (cellSize + Spacing) - Spacing)[(int)axis]);
    }
}
