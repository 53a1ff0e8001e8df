namespace Quillanor.App;

public static partial class Kit
{
    /// <summary>A picture on a pale disc, as the centrepiece of a dialog.</summary>
    public static SceneObject Medallion(SceneObject picture, float size = 300) => Panel(Skin.Halo, size, size, picture);

    /// <summary>Stars that twinkle here and there in an area.</summary>
    public static SceneObject Twinkle(float width, float height, int count = 6) => Group("twinkle").With(new ParticleEffect
    {
        Sprite = Pictures.Get("effects/sparkle"),
        Count = count,
        Loops = true,
        Lifetime = 1.3f,
        Speed = (5, 30),
        Size = (22, 48),
        Colors = [Color.White, Palette.Sunlight],
    }).Sized(width, height);

    /// <summary>Stars that fly apart once, each time the element is switched on.</summary>
    public static SceneObject Burst(float reach, int count = 12) => Group("burst").With(new ParticleEffect
    {
        Sprite = Pictures.Get("effects/sparkle"),
        Count = count,
        Lifetime = 0.6f,
        Speed = (reach * 1.8f, reach * 3.4f),
        Size = (26, 56),
        Spin = 180,
        Colors = [Color.White, Palette.Sunlight, Palette.Gold],
    });

    /// <summary>Confetti that keeps falling over the whole screen.</summary>
    public static SceneObject Confetti() => Group("confetti").Sized(Screen.Width, 0).At(Anchor.Top, 0, 30).With(new ParticleEffect
    {
        Sprite = Pictures.Get("effects/confetti"),
        Count = 40,
        Loops = true,
        Lifetime = 3.5f,
        Direction = (250, 290),
        Speed = (300, 600),
        Gravity = new Vector2(0, -120),
        Size = (26, 44),
        Spin = 260,
        Colors = [Palette.Rose, Palette.Gold, Palette.Sky, Palette.Leaf, Palette.Dusk, Color.White],
    });
}
