/*
 * Builds a looping sequence of 2.45 seconds of motion and a one-second pause, in which stretches
 * and lifts overlap at fixed times.
 */
namespace Quillanor.Game;

/// <summary>The wobbling hop of a bubble.</summary>
internal static class BubbleFloat
{
    /// <summary>Plays until it is killed, which puts the cell's content back.</summary>
    public static TweenSequence CreateAndGetBubbleSequence(UISlot uiSlot)
    {
        var group = uiSlot.ContentGroup.Owner;
        // Read before any tween runs: each lift is measured from it, and the end restores it.
        var rest = group.LocalPosition;
        var sequence = new TweenSequence(group);
        Stretch(0, 0.5f, 0.7f);
        Lift(0, 0.4f, -0.1f, Ease.OutCubic);
        Lift(0.4f, 1, 0.5f, Ease.InOutCubic);
        Stretch(0.45f, 0.75f, 1.1f);
        Stretch(0.75f, 1.15f, 0.8f);
        Lift(1.15f, 2.05f, -0.1f, Ease.InOutCubic);
        Stretch(1.15f, 1.6f, 1.1f);
        Stretch(1.6f, 2.05f, 0.7f);
        // Height 1 and offset 0 at 2.45 let the loop restart without a jump.
        Stretch(2.05f, 2.45f, 1);
        Lift(2.05f, 2.45f, 0, Ease.OutCubic);
        return sequence.AppendInterval(1).Looping()
            .WhenEnded(() => (group.LocalPosition, group.LocalScale) = (rest, Vector3.One));

        void Stretch(float from, float to, float height) =>
            sequence.Insert(from, group.TweenScaleY(height, to - from).Eased(Ease.OutCubic));

        // Offsets count from rest, not from the last lift: with 100-pixel cells, -0.1 to 0.5
        // travels 60 pixels.
        void Lift(float from, float to, float cells, Ease ease) =>
            sequence.Insert(from, group.TweenLocalY(rest.Y + cells * uiSlot.Board.CellSize, to - from).Eased(ease));
    }
}
