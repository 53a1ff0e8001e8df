namespace Quillanor.Platform;

/// <summary>Walks its object on the <see cref="WalkableArea"/>, facing where it goes. Without one it walks straight.</summary>
public sealed class WalkAgent : Component
{
    private readonly Queue<Vector3> _corners = [];
    private Vector3? _destination;

    /// <summary>The top speed, in units a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the agent gathers speed and brakes.</summary>
    public float Acceleration { get; set; } = 8;

    /// <summary>A walk ends once no more than this is left of it.</summary>
    public float StoppingDistance { get; set; }

    public Vector3 Velocity { get; private set; }
    public bool HasPath => _corners.Count > 0;

    /// <summary>Where the agent is going. Setting it starts a walk to the nearest point that can be reached.</summary>
    public Vector3 Destination
    {
        get => _destination ?? Owner.Position;
        set
        {
            _corners.Clear();
            var way = Scene.Find<WalkableArea>()?.Mesh.FindPath(Owner.Position.XZ(), value.XZ()) ?? [value.XZ()];
            way.ForEach(corner => _corners.Enqueue(corner.OnGround(Owner.Position.Y)));
            _destination = HasPath ? _corners.Last() : null;
            EndWalkIfThere();
        }
    }

    /// <summary>The length of the way that is still to go.</summary>
    public float RemainingDistance
    {
        get
        {
            var (length, from) = (0f, Owner.Position);
            foreach (var corner in _corners)
                (length, from) = (length + Vector3.Distance(from, corner), corner);
            return length;
        }
    }

    /// <summary>Puts the agent somewhere at once and ends its walk.</summary>
    public void Warp(Vector3 position)
    {
        Owner.Position = position;
        Stop();
    }

    /// <summary>Ends the walk where the agent is.</summary>
    public void Stop()
    {
        _corners.Clear();
        (_destination, Velocity) = (null, Vector3.Zero);
    }

    protected override void OnStep()
    {
        if (!HasPath)
            return;
        var canStillBrake = MathF.Sqrt(2 * Acceleration * Math.Max(RemainingDistance - StoppingDistance, 0));
        var speed = Math.Min(Math.Min(Velocity.Length() + Acceleration * GameTime.Delta, Speed), canStillBrake);
        var heading = Advance(speed * GameTime.Delta);
        Velocity = heading * speed;
        if (heading != Vector3.Zero)
            Owner.Rotation = Maths.LookRotation(heading);
        EndWalkIfThere();
    }

    /// <summary>Goes some way along the path, round corners if need be, and returns the last heading.</summary>
    private Vector3 Advance(float distance)
    {
        var (position, heading) = (Owner.Position, Vector3.Zero);
        while (distance > 0 && _corners.TryPeek(out var corner))
        {
            var gap = Vector3.Distance(position, corner);
            heading = (corner - position).Normalized();
            position = gap <= distance ? _corners.Dequeue() : position + (corner - position) * (distance / gap);
            distance -= gap;
        }
        Owner.Position = position;
        return heading;
    }

    private void EndWalkIfThere()
    {
        // The margin ends a walk whose last steps have become too small to change the position.
        if (RemainingDistance > StoppingDistance + 1e-4f)
            return;
        if (Vector3.Distance(Owner.Position, Destination) > StoppingDistance)
            _destination = null;
        _corners.Clear();
        Velocity = Vector3.Zero;
    }
}
