/*
 * Overrides the contact callbacks of its base class so that each call writes one info line.
 */
namespace Yorl;

/// <summary>Logs whatever the colliders on its object touch.</summary>
public sealed class CollisionFinderHelper : ContactListener
{
    protected override void OnContact(Contact contact, ContactPhase phase)
    {
        var space = contact.IsFlat ? "2D" : "";
        // A trigger's line shows only the contact's Other, while any other contact is printed
        // whole.
        Log.Info(contact.IsTrigger ? $"Trigger{phase}{space} {contact.Other}" : $"Contact{phase}{space} {contact}");
    }

    protected override void OnWalkInto(Contact contact) => Log.Info($"WalkInto {contact}");
}
