using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>What flies and floats over the game: icons on their way to a counter, rising numbers and short messages.</summary>
public static class EffectTemplates
{
    /// <summary>About one cell of the board, which is how high icons hop and how far they stray.</summary>
    public const float UnitLength = 145;

    /// <summary>The scene's overlay for all of them. It lies above the popups.</summary>
    public static Template FlyingThings() => new("flying_things", () => Overlay(
        "flying_things",
        Layers.FlyingIcons,
        Group("icons").With(new AnimatedSpriteController
        {
            prefabParticle = FlyingIcon<SpriteParticleImpuls>(),
            unitLength = UnitLength,
        }),
        Group("items").With(
            new ResourceParticleSystem { prefabParticle = FlyingIcon<ResourceParticle>(), unitLength = UnitLength }),
        Group("amounts").With(new CurrencyAmountParticleSystem
        {
            prefabParticle = RisingAmount(),
            unitLength = UnitLength,
            currencyDefinitions = Content.Get<CurrencyDefinitions>(),
        }),
        Group("texts").With(new FloatingTextSpawner { floatingTextPrefab = FloatingText(), maxFloatingInstances = 3 })));

    /// <summary>The particle for a system of flying icons. Unless it is told otherwise it keeps an item's size.</summary>
    public static Template FlyingIcon<T>() where T : SpriteParticleImpuls, new() => new("flying_icon", () =>
    {
        const float Size = 120;
        var particle = new T { timeImpulse = 0.45f, timeTarget = 0.7f, scaleDuration = 0.4f, targetSize = new Vector2(Size) };

        // Pictures leave a margin inside their square, which would make the smallest icons hard to follow.
        return Icon(sprite: null, Size).With<UIRect>(rect => rect.DrawScale = 1.35f).Into(out particle.image).With(particle);
    });

    private static Template RisingAmount() => new("rising_amount", () =>
    {
        var particle = new CurrencyAmountParticle { fadeDuration = 1.4f, speed = 110 };
        return Row(
                Icon(sprite: null, 72).Into(out particle.spriteRenderer),
                Literal("", TextStyle.Button).Into(out particle.textAmount))
            .Spaced(8).With(particle);
    });

    private static Template FloatingText() => new("floating_text", () =>
    {
        var floating = new FloatingTextComponent { lifetime = 2.2f };
        var label = Literal("", TextStyle.Button with { Size = 44 })
            .With<SizeFitter>(fitter => fitter.Largest = new Vector2(500, 240))
            .Into(out floating.interfaceLabel);

        // The padding keeps the outline off the edge of the screen.
        var panel = Column(label).Padded(20, 12).With(new FloatAway { Height = 130, Duration = floating.lifetime });
        return Group("floating_text", panel).With(floating);
    });
}
