namespace Quillanor.Platform;

/// <summary>Tweens of where an object is and how large. Their target is the object, also for its rectangle.</summary>
public static class PlacementTweens
{
    /// <summary>Kills the tweens of exactly this object or component, also those that are parts of a sequence.</summary>
    /// <inheritdoc cref="Tween.Kill" path="/param"/>
    public static void KillTweens(this IMortal target, bool complete = false) =>
        Runtime.Current.Tweens.KillAllOn(Tween.TargetFor(target)!, complete);

    public static Tween<Vector3> TweenPosition(this SceneObject it, Vector3 goal, float duration) =>
        Tween.Value(it, () => it.Position, value => it.Position = value, goal, duration);

    public static Tween<float> TweenPositionX(this SceneObject it, float goal, float duration) =>
        Tween.Value(it, () => it.Position.X, x => it.Position = it.Position with { X = x }, goal, duration);

    public static Tween<float> TweenPositionY(this SceneObject it, float goal, float duration) =>
        Tween.Value(it, () => it.Position.Y, y => it.Position = it.Position with { Y = y }, goal, duration);

    public static Tween<float> TweenLocalX(this SceneObject it, float goal, float duration) =>
        Tween.Value(it, () => it.LocalPosition.X, x => it.LocalPosition = it.LocalPosition with { X = x }, goal, duration);

    public static Tween<float> TweenLocalY(this SceneObject it, float goal, float duration) =>
        Tween.Value(it, () => it.LocalPosition.Y, y => it.LocalPosition = it.LocalPosition with { Y = y }, goal, duration);

    public static Tween<Vector3> TweenScale(this SceneObject it, Vector3 goal, float duration) =>
        Tween.Value(it, () => it.LocalScale, value => it.LocalScale = value, goal, duration);

    public static Tween<Vector3> TweenScale(this SceneObject it, float goal, float duration) =>
        it.TweenScale(new Vector3(goal), duration);

    public static Tween<float> TweenScaleX(this SceneObject it, float goal, float duration) =>
        Tween.Value(it, () => it.LocalScale.X, x => it.LocalScale = it.LocalScale with { X = x }, goal, duration);

    public static Tween<float> TweenScaleY(this SceneObject it, float goal, float duration) =>
        Tween.Value(it, () => it.LocalScale.Y, y => it.LocalScale = it.LocalScale with { Y = y }, goal, duration);

    /// <summary>Turns by some degrees about the local axes; more than a full turn is played in full.</summary>
    public static Tween<Vector3> TweenTurn(this SceneObject it, Vector3 degrees, float duration) =>
        Tween.Value(it, () => it.LocalEulerAngles, value => it.LocalEulerAngles = value, degrees, duration).Relative();

    /// <summary>Hops to a world position in arcs of one height, at an even pace unless it is eased.</summary>
    public static Tween<Vector3> TweenJump(this SceneObject it, Vector3 goal, float height, int jumps, float duration)
    {
        return new Tween<Vector3>(it, () => it.Position, value => it.Position = value, goal, duration, Arc, Vector3.Add)
            .Eased(Ease.Linear);

        Vector3 Arc(Vector3 from, Vector3 to, float progress)
        {
            var hop = Maths.Clamp01(progress) * jumps % 1;
            return Vector3.Lerp(from, to, progress) + Vector3.UnitY * (height * 4 * hop * (1 - hop));
        }
    }

    /// <summary>Swells the scale by an amount and lets it swing back to what it was.</summary>
    /// <param name="elasticity">How far it swings the other way, from 0 for not at all to 1.</param>
    public static Tween<Vector3> TweenPunchScale(
        this SceneObject it, Vector3 amount, float duration, int vibrations = 1, float elasticity = 1)
    {
        return new Tween<Vector3>(it, () => it.LocalScale, value => it.LocalScale = value, amount, duration, Swing, Vector3.Add)
            .Eased(Ease.Linear);

        Vector3 Swing(Vector3 rest, Vector3 reach, float progress)
        {
            var swings = 2 * Math.Max(1, vibrations);
            var wave = float.SinPi(progress * swings) * (1 - MathF.Floor(progress * swings) / swings);
            return rest + reach * (wave < 0 ? wave * elasticity : wave);
        }
    }

    public static Tween<Vector2> TweenAnchoredPosition(this UIRect rect, Vector2 goal, float duration) =>
        Tween.Value(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, goal, duration);

    public static Tween<Vector2> TweenSize(this UIRect rect, Vector2 goal, float duration) =>
        Tween.Value(rect, () => rect.Size, value => rect.Size = value, goal, duration);
}
