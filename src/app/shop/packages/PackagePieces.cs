using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>What the popups of the packages and offers are built from.</summary>
internal static class PackagePieces
{
    /// <summary>A popup whose close button starts the cooldowns.</summary>
    public static Template PackageDialog<T>(string id, string titleKey, Func<IEnumerable<SceneObject>> content)
        where T : PopupPremiumPackage, new() => Popup<T>(id, popup =>
    [
        CounterTemplates.Counters(),
        Frame(Text(titleKey, TextStyle.Title), popup.Dismiss, content()).Sliding(popup),
        ShopTileTemplates.FlyingItems().Into(out popup.resourceParticleSystem),
    ]);

    /// <summary>A coloured stage with slowly turning rays behind what it shows.</summary>
    public static SceneObject Showcase(Color color, float height, params IEnumerable<SceneObject> shown)
    {
        var stage = new Skin($"showcase_{color}", Color.Lerp(color, Color.White, 0.55f), color, 32);
        var rays = Icon("effects/rays", 900).Tinted(Color.White.WithAlpha(0.6f)).With(new UIRotator { rotationDuration = 40 });
        var light = Group("light", rays, Icon("effects/glow", height * 1.3f)).Filling(14).With(new Mask());
        return Panel(stage, SheetWidth, height, [light, .. shown, Twinkle(SheetWidth - 160, height - 80)]);
    }

    /// <summary>The time left, on a dark band.</summary>
    public static SceneObject Timer(string name) =>
        Row(Icon("ui/clock", 48), LabelField(name, TextStyle.Strong with { Size = 32, Color = Color.White }))
            .Spaced(10).Padded(24, 8).On(Skin.Shade);

    /// <summary>A slanted label for a corner, with a text inside.</summary>
    public static SceneObject Sticker(SceneObject text) =>
        Row(text).Padded(28, 14).On(Skin.RoseDisc).Docked(Anchor.TopLeft, -14, -22).Turned(7);

    /// <summary>The sticker for a product's special text.</summary>
    public static SceneObject Sticker(ShopItem tile) =>
        Sticker(Literal("", TextStyle.Outlined)).Into(out tile.specialTextContent);

    /// <summary>A product's title over its description.</summary>
    public static SceneObject Caption(ShopItem tile) => Column(
            Literal("", TextStyle.Heading).Into(out tile.textTitle),
            Row(Literal("", TextStyle.Body).Wide(SheetWidth).Into(out tile.textDescription)))
        .Spaced(12);

    /// <summary>The tile's button, which gives way to a word of thanks.</summary>
    public static SceneObject Checkout(ShopItem tile, float width = 440, float height = 132)
    {
        var words = Text("package_thanks", TextStyle.Heading with { Size = height * 0.28f });
        var thanks = Row(Icon("ui/check", height * 0.42f), words)
            .Spaced(6).On(Skin.Highlight).Filling().Blocking().Hidden().Into(out tile.soldOutOverlay);
        return ShopTileTemplates.BuyButtons(tile, width, height).Holding(thanks);
    }

    /// <summary>The three rewards of the starter package or a bonus product.</summary>
    public static SceneObject Rewards(float size, float fontSize) => Row(Enumerable.Range(1, 3).Select(n => Panel(
        Skin.Well, size, size,
        IconField($"reward_image{n}", size * 0.8f).At(0, size * 0.06f),
        LabelField($"reward_text{n}", TextStyle.Outlined with { Size = fontSize }).Docked(Anchor.Bottom)))).Spaced(size / 12);
}
