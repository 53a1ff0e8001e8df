namespace Quillanor.Platform;

/// <summary>Places the active children of its element.</summary>
public abstract class LayoutGroup : UIComponent
{
    private readonly List<UIRect> _members = [];
    private int _membersPass;

    /// <summary>The free room at the left and right edges, and at the top and bottom ones.</summary>
    public Vector2 Padding
    {
        get;
        set => field = Rearranged(value);
    }

    /// <summary>Where the children go when room is left over: from 0, left or top, to 1, right or bottom.</summary>
    public Vector2 Alignment
    {
        get;
        set => field = Rearranged(value);
    } = new(0.5f);

    /// <summary>The width or height that the children need, with the padding.</summary>
    public abstract float PreferredLength(Axis axis);

    protected internal abstract void Arrange(Axis axis);

    protected override void OnEnable() => Layout.MarkDirty(Owner);

    /// <summary>Passes a new setting through, and has the children placed again.</summary>
    protected T Rearranged<T>(T setting)
    {
        Layout.MarkDirty(Owner);
        return setting;
    }

    /// <summary>
    /// The children that take part, which the caller does not change. Asked for several times in each layout of every
    /// group, so within one rebuild they are found once.
    /// </summary>
    protected List<UIRect> Members()
    {
        var pass = Layout.Pass;
        if (pass != 0 && pass == _membersPass)
            return _members;
        _membersPass = pass;
        _members.Clear();
        foreach (var child in Owner.ChildSpan)
        {
            if (child.Active && child.Get<LayoutItem>()?.IsIgnored != true && child.Rect is { } rect)
                _members.Add(rect);
        }
        return _members;
    }

    protected float Room(Axis axis) => (Rect.Area.Size - 2 * Padding)[(int)axis];

    /// <summary>The distance from the left or top edge at which something of a length starts.</summary>
    protected float StartOf(Axis axis, float length) => Padding[(int)axis] + (Room(axis) - length) * Alignment[(int)axis];
}

/// <summary>Tells the layout group above how to treat this element.</summary>
public sealed class LayoutItem : UIComponent
{
    /// <summary>The element keeps its own anchors and takes no room.</summary>
    public bool IsIgnored { get; init; }

    /// <summary>In a row or column, the element's share of the room that the others leave.</summary>
    public float Grow { get; init; }
}

/// <summary>Sizes its element to the layout group or the text on it.</summary>
public sealed class SizeFitter : UIComponent
{
    public bool FitsWidth { get; set; }
    public bool FitsHeight { get; set; }
    public Vector2 Largest { get; set; } = new(float.MaxValue);

    internal void Fit(Axis axis)
    {
        if (!(axis == Axis.Horizontal ? FitsWidth : FitsHeight))
            return;
        if ((Owner.Get<LayoutGroup>()?.PreferredLength(axis) ?? Owner.Get<TextGraphic>()?.PreferredLength(axis)) is { } length)
            Rect.SetLength(axis, Math.Clamp(length, 0, Largest[(int)axis]));
    }

    protected override void OnEnable() => Layout.MarkDirty(Owner);
}
