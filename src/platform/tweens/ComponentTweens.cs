/*
 * Binds a component's property to Tween.Value through a getter and a setter, with the component
 * itself as the target.
 */
namespace Quillanor.Platform;

/// <summary>Tweens of how things look. Their target is the component.</summary>
public static class ComponentTweens
{
    /// <summary>
    /// A curve such as OutBack runs past its goal: a fade from 0 to 1 reaches about 1.1, which is
    /// stored as 1.
    /// </summary>
    public static Tween<float> TweenAlpha(this AlphaGroup group, float goal, float duration) =>
        Tween.Value(group, () => group.Alpha, value => group.Alpha = Maths.Clamp01(value), goal, duration);

    public static Tween<float> TweenAlpha(this Graphic graphic, float goal, float duration) =>
        Tween.Value(graphic, () => graphic.Alpha, value => graphic.Alpha = Maths.Clamp01(value), goal, duration);

    /// <summary>
    /// Written without a clamp, so an overshooting curve hands the view a position beyond the goal.
    /// </summary>
    public static Tween<Vector2> TweenScroll(this ScrollView view, Vector2 goal, float duration) =>
        Tween.Value(view, () => view.NormalizedPosition, value => view.NormalizedPosition = value, goal, duration);

    public static Tween<float> TweenFieldOfView(this Camera camera, float goal, float duration) =>
        Tween.Value(camera, () => camera.FieldOfView, value => camera.FieldOfView = value, goal, duration);
}
