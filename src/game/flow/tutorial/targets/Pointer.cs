namespace Quillanor.Game;

/// <summary>Works out where the tutorial's arrow stands, in screen points. Ask for a place only while it is active.</summary>
public abstract class Pointer : Asset
{
    /// <summary>The arrow, with its tip on its position.</summary>
    public required TemplateAsset pointerGO;

    public abstract Vector2 GetPosition();

    /// <summary>Whether everything that it points at is there.</summary>
    public abstract bool IsActive();

    public virtual Template GetPointerObject() => pointerGO.Template;

    public abstract Rect GetBounds();

    /// <summary>Starts its movement anew, if it has one.</summary>
    public virtual void Reset()
    {
    }
}

/// <summary>Stays with the first object of an identifier.</summary>
public abstract class FollowPointer : Pointer
{
    public required TutorialObjectIdentifier targetObjectID;

    public override bool IsActive() => TutorialObjectComponent.CountActive(targetObjectID) > 0;

    public override Rect GetBounds() =>
        TutorialObjectComponent.GetAllById(targetObjectID).FirstOrDefault()?.ScreenArea ?? default;
}

/// <summary>Points at the middle of its object.</summary>
[ShortForm(nameof(pointerGO), nameof(targetObjectID))]
public sealed class FollowPointerCenter : FollowPointer
{
    public override Vector2 GetPosition() => GetBounds().Center;
}

/// <summary>Points down at the middle of its object's upper edge.</summary>
[ShortForm(nameof(pointerGO), nameof(targetObjectID))]
public sealed class FollowPointerDown : FollowPointer
{
    public override Vector2 GetPosition()
    {
        var bounds = GetBounds();
        return new Vector2(bounds.Center.X, bounds.Max.Y);
    }
}
