namespace Quillanor.Framework;

/// <summary>Small animations that many widgets share.</summary>
public static class UIAnimationHelper
{
    private const float LongestNudge = 0.25f;

    /// <summary>Swells a button and lets it sink back, in half a second.</summary>
    public static TweenSequence AnimateButton(Button button) => new TweenSequence(button.Owner)
        .Append(button.Owner.TweenScale(1.1f, 0.3f))
        .Append(button.Owner.TweenScale(1, 0.2f));

    /// <summary>Makes a handler the only one that hears of a sequence's completion.</summary>
    public static TweenSequence OnComplete(this TweenSequence sequence, Action handler) =>
        sequence.WithoutCompletionCalls().WhenComplete(handler);

    /// <summary>Nudges an object towards a world position again and again. Killing the sequence puts it back.</summary>
    /// <param name="unitLength">The nudge is at most a quarter of this; on an overlay canvas, give it in pixels.</param>
    public static TweenSequence MoveTowards(SceneObject thing, Vector3 targetPosition, float unitLength = 1)
    {
        var (position, scale) = (thing.Position, thing.LocalScale);
        return new TweenSequence(thing)
            .Append(thing.TweenPosition(Maths.MoveTowards(position, targetPosition, LongestNudge * unitLength), 1))
            .Join(thing.TweenScale(scale * 1.15f, 1))
            .Eased(Ease.OutBounce)
            .Looping(LoopKind.BackAndForth)
            .WhenEnded(() => (thing.Position, thing.LocalScale) = (position, scale));
    }
}
