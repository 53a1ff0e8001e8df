namespace Quillanor.Framework;

/// <summary>A flying icon.</summary>
public class SpriteParticleImpuls : ParticleImpulse
{
    public Image? image;
    public WorldPicture? spriteRenderer;

    public Sprite icon
    {
        set
        {
            image?.Sprite = value;
            spriteRenderer?.Sprite = value;
        }
    }
}

/// <summary>The flying icon of a currency.</summary>
public sealed class CurrencyParticle : SpriteParticleImpuls;

/// <summary>The flying icon of an item. It starts every flight at the size that it had before the last one.</summary>
public sealed class ResourceParticle : SpriteParticleImpuls
{
    private Vector2 _startSize;

    public void SetIcon(Sprite sprite)
    {
        icon = sprite;
        _startSize = image?.Rect.Size ?? Vector2.Zero;
    }

    public override void Reset()
    {
        base.Reset();
        if (_startSize != Vector2.Zero)
            image?.Rect.Size = _startSize;
    }
}
