namespace Quillanor.Framework;

/// <summary>An animation that reports its end. This plain one is over at once.</summary>
public class UIAnimation : Component
{
    public virtual void Play(Action? onComplete) => onComplete?.Invoke();
}
