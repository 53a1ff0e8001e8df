namespace Quillanor.Game;

/// <summary>Flies pictures between screen points. It belongs on an overlay canvas.</summary>
public class ParticleSpawner : UIComponent
{
    /// <summary>A flying item: an object with an image below it.</summary>
    public required Template particle;

    /// <summary>A picture that fades in before it moves.</summary>
    public required Template particleZeroAlpha;

    /// <summary>Flies a picture in a straight line.</summary>
    public SceneObject SpawnParticle(Sprite? icon, Vector2 startPosition, Vector2 endPosition, Action? callback, float duration)
    {
        var flying = InitParticle(icon, startPosition);
        flying.TweenPosition(endPosition.WithZ(), duration)
            .Eased(Ease.OutCubic)
            .WhenEnded(() => OnCompleteOrKill(callback, flying));
        return flying;
    }

    /// <summary>Lets a picture hop, in arcs that are <paramref name="jumpPower"/> pixels high.</summary>
    public SceneObject SpawnParticle(
        Sprite? icon, Vector2 startPosition, Vector2 endPosition, Action? callback, float jumpPower, int jumps, float duration)
    {
        var flying = InitParticle(icon, startPosition);
        flying.TweenJump(endPosition.WithZ(), jumpPower, jumps, duration)
            .Eased(Ease.OutQuad)
            .WhenEnded(() => OnCompleteOrKill(callback, flying));
        return flying;
    }

    /// <summary>Acts out a drag: after a second a picture appears, presses, moves, lets go and fades.</summary>
    /// <param name="firstScale">Its size while it presses.</param>
    /// <param name="duration">The seconds that the move takes; the rest takes 2.3.</param>
    public TweenSequence SpawnParticleDoSequence(
        Sprite? icon, Vector2 startPosition, Vector2 endPosition, Action? callback, float firstScale, float duration)
    {
        var flying = Take(particleZeroAlpha, icon, startPosition, out var image);
        image.Alpha = 0;
        return new TweenSequence(flying)
            .AppendInterval(1)
            .Append(image.TweenAlpha(1, 0.4f).Eased(Ease.OutSine))
            .Append(flying.TweenScale(firstScale, 0.3f))
            .Append(flying.TweenPosition(endPosition.WithZ(), duration).Eased(Ease.OutSine))
            .Append(flying.TweenScale(1, 0.2f))
            .Append(image.TweenAlpha(0, 0.4f).Eased(Ease.OutSine))
            .WhenEnded(() => OnCompleteOrKill(callback, flying));
    }

    private static void OnCompleteOrKill(Action? callback, SceneObject flying)
    {
        Log.Guard(callback);
        ViewPool.DestroySceneObject(flying);
    }

    private SceneObject InitParticle(Sprite? icon, Vector2 startPosition)
    {
        var flying = Take(particle, icon, startPosition, out var image);
        image.Owner.LocalScale = new Vector3(UISlot.ItemScale);
        return flying;
    }

    private SceneObject Take(Template template, Sprite? icon, Vector2 position, out Image image)
    {
        var flying = ViewPool.InstantiateSceneObject(template, Owner);
        flying.Position = position.WithZ();
        image = flying.GetBelow<Image>() ?? throw new InvalidOperationException($"{template} has no image.");
        image.Sprite = icon;
        return flying;
    }
}

/// <summary>Also flies the item of a cell just as the cell shows it.</summary>
public sealed class UISlotParticleSpawner : ParticleSpawner
{
    public void SpawnParticle(UISlot uiSlot, Vector2 startPosition, Vector2 endPosition, Action? callback, float duration)
    {
        List<SceneObject> copies = [];
        var flying = SpawnParticle(uiSlot.ContentSprite, startPosition, endPosition, Land, duration);
        flying.GetBelow<Image>()?.Owner.LocalScale = uiSlot.ContentImage.Owner.LocalScale;
        foreach (var template in uiSlot.ImportantAttachedSceneObjects)
            copies.Add(ViewPool.InstantiateSceneObject(template, flying));

        void Land()
        {
            copies.ForEach(ViewPool.DestroySceneObject);
            callback?.Invoke();
        }
    }
}
