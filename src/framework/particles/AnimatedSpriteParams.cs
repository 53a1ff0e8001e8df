namespace Quillanor.Framework;

/// <summary>An order for icons to fly between two screen points; see <see cref="SceneObject.ScreenPoint"/>.</summary>
/// <param name="amount">How many fly.</param>
/// <param name="actionOnComplete">Called when the last of them arrives, and so never when there are none.</param>
/// <param name="impulse">They scatter before they fly.</param>
/// <param name="scale">They pop up first.</param>
/// <param name="jump">They fly in an arc.</param>
public sealed record AnimatedSpriteParams(
    Vector2 startPosition, Vector2 endPosition, Sprite sprite, int amount, Vector2 startSize, Vector2 endSize,
    Action? actionOnComplete, bool impulse, bool scale, bool jump);

/// <summary>The orders that wait for the <see cref="AnimatedSpriteController"/>.</summary>
public sealed class AnimatedSpriteRuntimeSet : RuntimeSet<AnimatedSpriteParams>
{
    /// <summary>The running game's one queue.</summary>
    public static AnimatedSpriteRuntimeSet Shared => Runtime.Shared<AnimatedSpriteRuntimeSet>();

    /// <inheritdoc cref="AnimatedSpriteParams"/>
    public void Add(
        Vector2 startPosition, Vector2 endPosition, Sprite sprite, int amount, Vector2 startSize, Vector2 endSize,
        Action? onComplete = null, bool impulse = false, bool scale = false, bool jump = false) =>
        Add(new(startPosition, endPosition, sprite, amount, startSize, endSize, onComplete, impulse, scale, jump));
}
