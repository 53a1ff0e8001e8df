/*
 * Builds the list of overlapping collider pairs anew at each fixed step and compares it with the
 * previous list, so a subclass hears what began, lasted or ended. Contacts are records, so a new
 * pair equals an old one when it names the same colliders in the same order.
 */
namespace Quillanor.Platform;

public enum ContactPhase
{
    Begin,
    Stay,
    End,
}

/// <summary>Two colliders whose bounds overlap.</summary>
public sealed record Contact(BoxCollider Own, BoxCollider Other)
{
    public bool IsTrigger => Own.IsTrigger || Other.IsTrigger;
    /// <summary>
    /// One side is enough, since Touch pairs flat colliders only with flat ones.
    /// </summary>
    public bool IsFlat => Own is FlatCollider;

    public override string ToString() => $"{Own} touches {Other}";
}

/// <summary>Hears, at every fixed step, what the colliders on its object touch. Nothing is pushed apart.</summary>
public abstract class ContactListener : Component
{
    private readonly List<BoxCollider> _colliders = [];
    private List<Contact> _contacts = [];

    protected abstract void OnContact(Contact contact, ContactPhase phase);

    /// <summary>The object's agent has walked into something solid.</summary>
    protected virtual void OnWalkInto(Contact contact) { }

    protected override void OnFixedStep()
    {
        Scene.CollectRunning(_colliders);
        var before = _contacts;
        _contacts =
        [
            .. from own in _colliders
               where own.Owner == Owner
               from other in _colliders
               where other.Owner != Owner && Touch(own, other)
               select new Contact(own, other),
        ];

        foreach (var ended in before.Except(_contacts))
            OnContact(ended, ContactPhase.End);
        foreach (var contact in _contacts)
        {
            var isNew = !before.Contains(contact);
            OnContact(contact, isNew ? ContactPhase.Begin : ContactPhase.Stay);
            // An agent that gets a path while already touching is not reported, as only a
            // contact's first step counts.
            if (isNew && contact is { IsTrigger: false, IsFlat: false } && Owner.Get<WalkAgent>() is { HasPath: true })
                OnWalkInto(contact);
        }
    }

    private static bool Touch(BoxCollider a, BoxCollider b)
    {
        // Centres 3 apart on an axis with extents 1 and 2 give a gap of 0, which still touches.
        var gap = Vector3.Abs(a.Bounds.Center - b.Bounds.Center) - a.Bounds.Extents - b.Bounds.Extents;
        return a is FlatCollider == b is FlatCollider && gap.X <= 0 && gap.Y <= 0 && (gap.Z <= 0 || a is FlatCollider);
    }
}
