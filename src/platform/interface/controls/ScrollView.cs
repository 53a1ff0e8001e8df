namespace Quillanor.Platform;

/// <summary>Moves a child larger than the element by dragging, flinging and the wheel. Add a <see cref="Mask"/>.</summary>
public sealed class ScrollView : UIComponent, IDragHandler, IWheelHandler
{
    private const float WheelStep = 140;
    private const float Friction = 3;
    private const float Springiness = 14;

    /// <summary>The share of a drag beyond the ends that the content follows.</summary>
    private const float Give = 0.35f;

    private Vector2 _velocity, _grabOffset, _lastPosition;
    private Vector2? _glideTo;
    private bool _isDragging;

    public required UIRect Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>When false the content may be moved anywhere and stays there.</summary>
    public bool IsBounded { get; set; } = true;

    /// <summary>How far it is scrolled: 0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            Layout.RebuildPending();
            var (hidden, slack) = (Rect.Area.Min - Content.Area.Min - Position, Slack);
            return new Vector2(slack.X > 0 ? hidden.X / slack.X : 0, slack.Y > 0 ? hidden.Y / slack.Y : 1);
        }
        set
        {
            Layout.RebuildPending();
            _velocity = Vector2.Zero;
            Position = Confined(Rect.Area.Min - Content.Area.Min - value * Slack);
        }
    }

    /// <summary>How far the content reaches beyond the view at its left or bottom end, and at its right or top end.</summary>
    public (Vector2 Before, Vector2 After) Hidden
    {
        get
        {
            Layout.RebuildPending();
            var before = Rect.Area.Min - Content.Area.Min - Position;
            return (before * Axes, (Slack - before) * Axes);
        }
    }

    /// <summary>
    /// Glides by about a whole view towards the right or top end (1) or the other (-1). Sideways it comes to rest where
    /// a child of the content begins the view, with the room that the content leaves before its first child, so that
    /// nothing is left cut at the view's left end.
    /// </summary>
    public void Page(int direction)
    {
        if (Horizontal && !Vertical && PageStop(direction) is { } stop)
        {
            (_glideTo, _velocity) = (Confined(stop), Vector2.Zero);
            return;
        }

        // A fling of this speed comes to rest as far away as the view is long.
        _velocity = -direction * Rect.Area.Size * Axes * Friction;
    }

    /// <summary>The position at which the next child towards that end begins the view, if the content has children.</summary>
    private Vector2? PageStop(int direction)
    {
        Layout.RebuildPending();
        var children = Content.Owner.Children.Where(child => child.Active && child.Rect != null)
            .Select(child => (Min: child.Rect!.ScreenArea.Min.X, Max: child.Rect!.ScreenArea.Max.X)).ToList();
        var (view, scale) = (Rect.ScreenArea, Rect.ScreenArea.Width / Math.Max(Rect.Area.Width, 1));
        if (children.Count == 0 || scale <= 0)
            return null;

        // A child begins where the one before it ends, or the first where the content does.
        float Start(int i) => i == 0 ? Content.ScreenArea.Min.X : children[i - 1].Max;
        float begins;
        if (direction > 0)
        {
            // The first child that does not end within the view begins it, unless it begins it already.
            var next = children.FindIndex(child => child.Max > view.Max.X + 1);
            if (next >= 0 && Start(next) <= view.Min.X + 1)
                next = next + 1 < children.Count ? next + 1 : -1;
            begins = next < 0 ? children[^1].Max : Start(next);
        }
        else
        {
            // The child cut at the left end is the last one shown, with as many before it as the view holds.
            var cut = children.FindLastIndex(child => child.Min < view.Min.X - 1);
            if (cut < 0)
                return Position + new Vector2(view.Min.X - Content.ScreenArea.Min.X, 0) / scale;
            var first = cut;
            while (first > 0 && children[cut].Max - Start(first - 1) <= view.Width)
                first--;
            begins = Start(first);
        }
        return Position - new Vector2(begins - view.Min.X, 0) / scale;
    }

    private Vector2 Slack => Content.Area.Size - Rect.Area.Size;
    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Position
    {
        get => Content.Owner.LocalPosition.XY();
        set => Content.AnchoredPosition += (value - Position) * Axes;
    }

    /// <summary>A view that scrolls one way leaves drags the other way to a view around it.</summary>
    public bool WantsDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return moved.X > moved.Y ? Horizontal : Vertical;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        (_isDragging, _glideTo) = (true, null);
        _lastPosition = Position;
        _grabOffset = Position - Rect.FromScreen(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var wanted = Rect.FromScreen(pointer.Position) + _grabOffset;
        Position = Vector2.Lerp(Confined(wanted), wanted, Give);
    }

    public void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    public void OnWheel(float notches)
    {
        (_velocity, _glideTo) = (Vector2.Zero, null);
        Position = Confined(Position + (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep);
    }

    protected override void OnDisable() => (_isDragging, _velocity, _glideTo) = (false, Vector2.Zero, null);

    protected override void OnLateStep()
    {
        var delta = GameTime.Delta;
        if (_isDragging)
        {
            if (delta > 0)
                _velocity = Vector2.Lerp(_velocity, (Position - _lastPosition) / delta, 0.6f);
            _lastPosition = Position;
            return;
        }

        // A finger stops a fling wherever it lands, also on a button that keeps the press to itself.
        if (Runtime.Current.Input.Primary?.PressTarget?.IsWithin(Owner) == true)
            (_velocity, _glideTo) = (Vector2.Zero, null);

        if (_glideTo is { } stop)
        {
            var left = stop - Position;
            Position = left.Length() < 0.5f ? stop : Position + left * (1 - MathF.Exp(-delta * Springiness / 2));
            _glideTo = Position == stop ? null : stop;
            return;
        }

        var position = Position + _velocity * delta;
        var excess = (position - Confined(position)) * Axes;
        _velocity *= _velocity.Length() < 5 ? 0 : MathF.Exp(-delta * (excess == Vector2.Zero ? Friction : 2 * Springiness));
        Position = position - excess * (excess.Length() < 0.5f ? 1 : 1 - MathF.Exp(-delta * Springiness));
    }

    /// <summary>The nearest position that leaves no gap; content smaller than the view rests where its pivot says.</summary>
    private Vector2 Confined(Vector2 position)
    {
        if (!IsBounded)
            return position;
        var highest = Rect.Area.Min - Content.Area.Min - Vector2.Min(Slack, Vector2.Zero) * Content.Pivot;
        return Vector2.Clamp(position, highest - Vector2.Max(Slack, Vector2.Zero), highest);
    }
}
