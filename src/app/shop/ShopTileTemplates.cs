/*
 * Builds the shop's tiles in three heights, all from one private method that takes the size, the
 * colour and the texts. Each tile has a ShopItem, made first, whose fields receive the pictures,
 * labels, overlays and buttons, so that it can fill and switch them once it has a product. The buy
 * buttons, the plate and the layer for flying items are public, as other popups use them too.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The tiles of the shop, and the pieces from which other popups build tiles of their own.</summary>
public static class ShopTileTemplates
{
    /// <summary>
    /// The three sizes share their width, which Title and Description rely on by measuring from
    /// TileSize alone.
    /// </summary>
    public static readonly Vector2 TileSize = new(296, 452);
    public static readonly Vector2 ShortTileSize = new(296, 372);
    public static readonly Vector2 ItemTileSize = new(296, 340);

    private const float ButtonHeight = 104;
    private const float Inset = 14;
    /// <summary>
    /// The tile's width less an inset on both sides: 296 - 2 * 14.
    /// </summary>
    private const float InnerWidth = 268;

    private static readonly TextStyle Caption = TextStyle.Small with { Size = 28 };
    private static readonly Skin Ring = new("tile_ring", default, default, 40) { Outline = 14, OutlineColor = Palette.Gold };

    /// <summary>A product with its title and description.</summary>
    public static Template Tile(Color color) => Tile("shop_tile", TileSize, color, tile => [Title(tile), Description(tile)]);

    /// <summary>A product with its title alone.</summary>
    public static Template ShortTile(Color color) => Tile("shop_short_tile", ShortTileSize, color, tile => [Title(tile)]);

    /// <summary>An item that speaks for itself.</summary>
    public static Template ItemTile(Color color) => Tile("shop_item_tile", ItemTileSize, color, _ => [], plateTop: Inset);

    /// <summary>A tile's two buttons in one place, named "buy". It shows the one that its product is paid with.</summary>
    public static SceneObject BuyButtons(ShopItem tile, float width = 440, float height = 132) => Group(
            "buy_buttons",
            PriceButton(Skin.Gold, height, tile.PurchaseProduct).Hidden().Into(out tile.shopButtonIAP),
            PriceButton(Skin.Green, height, tile.PurchaseProductByCurrency).Into(out tile.shopButton))
        .Sized(width, height);

    /// <summary>A coloured ground for a product's picture.</summary>
    public static SceneObject Plate(Color color, params IEnumerable<SceneObject> children) =>
        Group("plate", children).On(Skin.Plain).Tinted(Color.Lerp(color, Color.White, 0.62f));

    /// <summary>Where bought items fly, above all popups.</summary>
    public static SceneObject FlyingItems() => Group("flying_items").With(
        new Canvas { SortOrder = Layers.FlyingIcons },
        new ResourceParticleSystem
        {
            prefabParticle = EffectTemplates.FlyingIcon<ResourceParticle>(),
            unitLength = EffectTemplates.UnitLength,
        });

    /// <summary>
    /// The colour is part of the template's name, so tiles of one kind in two colours have
    /// different names. The ShopItem is made inside the lambda, which gives each tile its own.
    /// </summary>
    private static Template Tile(
        string kind, Vector2 size, Color color, Func<ShopItem, SceneObject[]> texts, float plateTop = 68) =>
        new($"{kind}_{color}", () =>
        {
            var tile = new ShopItem();
            // A title needs the room above the plate, so the plate is lower there. Without one it
            // starts at 14 and is 202 high, which in a tile of 340 leaves 124 below: enough for
            // the button, whose top is at 118.
            var plateHeight = plateTop > Inset ? 180 : 202;
            var plate = Plate(
                color,
                Icon("effects/glow", plateHeight).Into(out tile.imageBackground),
                Icon(sprite: null, plateHeight - 16).Called("thumbnail").Into(out tile.imageThumbnail));
            var veil = Group("veil", Icon("ui/check", 96)).On(Skin.Plain).Tinted(Palette.Cream.WithAlpha(0.65f));

            // A product of the store loses its button when it is sold out, which uncovers this text.
            var soldOut = Group("sold_out", OverPlate(veil),
                AtFoot(Text("sold_out", TextStyle.Strong).Sized(InnerWidth, ButtonHeight)));
            // Later children lie on top, so the order matters: the marks stay readable over the
            // sold-out veil, and the buttons cover the sold-out text, which has the same place and
            // size.
            return Group(
                    kind,
                    [
                        Group("card").On(Skin.Card).Filling(),
                        OverPlate(plate),
                        Highlight().Hidden().Into(out tile.highlightedObject),
                        soldOut.Filling().Hidden().Into(out tile.soldOutOverlay),
                        OverPlate(Marks(tile)),
                        .. texts(tile),
                        AtFoot(BuyButtons(tile, InnerWidth, ButtonHeight)),
                    ])
                .Sized(size.X, size.Y).With(tile);

            // Plate, veil and marks all go through here, so that they cover exactly the same area.
            SceneObject OverPlate(SceneObject element) => element.Sized(InnerWidth, plateHeight).Docked(Anchor.Top, 0, -plateTop);
        });

    private static SceneObject AtFoot(SceneObject element) => element.Docked(Anchor.Bottom, 0, Inset);

    /// <summary>
    /// The negative margins let the ring reach beyond the card; 7 is half of its outline of 14.
    /// </summary>
    private static SceneObject Highlight() =>
        Group("highlight", Twinkle(250, 180, count: 8).At(0, 56)).On(Ring).Filling(-7, -7, -7, -1);

    /// <summary>
    /// The info picture is only 50 wide, but the pressable group around it has the full tap size.
    /// The tag at the top left begins 20 outside the plate, and as the plate is inset by 14, that
    /// is 6 beyond the tile.
    /// </summary>
    private static SceneObject Marks(ShopItem tile) => Group(
        "marks",
        Group("info", Icon("ui/info", 50)).Sized(TapSize, TapSize).Docked(Anchor.TopRight, 12, 12)
            .Pressable(tile.OnClickResourceInfo).Into(out tile.infoButton),
        Tag(Skin.Shade).Docked(Anchor.BottomLeft, 6, 6).Into(out tile.textLeftCharges),
        Tag(Skin.RoseDisc).Docked(Anchor.TopLeft, -20, -6).Turned(5).Into(out tile.specialTextContent));

    /// <summary>
    /// It takes 10 to 64 from the top, just above the plate at 68, and so must stay on one line.
    /// </summary>
    private static SceneObject Title(ShopItem tile) => Literal("", TextStyle.Strong with { Size = 32 })
        .Sized(TileSize.X - 16, 54).Docked(Anchor.Top, 0, -10).With<Label>(label => label.Wraps = false).Into(out tile.textTitle);

    /// <summary>
    /// It starts 104 + 14 + 2 = 120 from the bottom and ends at 202. The plate of a full tile ends
    /// at 452 - 68 - 180 = 204, so nothing here can grow by more than 2.
    /// </summary>
    private static SceneObject Description(ShopItem tile) => Row(
            Icon(sprite: null, 52).Into(out tile.iconDescription),
            Literal("", Caption)
                .With<SizeFitter>(fitter => fitter.Largest = new Vector2(TileSize.X - 24, 78)).Into(out tile.textDescription))
        .Spaced(6).High(82).Docked(Anchor.Bottom, 0, ButtonHeight + Inset + 2);

    /// <summary>
    /// The outline is added to the padding, so that the text keeps clear of it in either skin. The
    /// tag has no size of its own and follows its text.
    /// </summary>
    private static SceneObject Tag(Skin skin) => Row(Literal("", Caption with { Color = Color.White, IsBold = true }))
        .Padded(skin.Outline + 14, skin.Outline + 2).On(skin);

    /// <summary>The tile plays the click itself.</summary>
    private static SceneObject PriceButton(Skin skin, float height, Action buy)
    {
        // The purchase is bound to the ShopButton and not to the plain Button inside it; both have
        // to be attached to the scene object below.
        var button = new ShopButton { button = new Button(), spriteEnabled = skin, spriteDisabled = Skin.Grey };
        button.onClick.Bind(buy);
        // Icon and text follow the height: 104 gives an icon of about 54 and a text of 40, and 132
        // gives about 69 and 50.
        var face = Row(
            Icon(sprite: null, height * 0.52f).Hidden().Into(out button.icon),
            Literal("", TextStyle.Button with { Size = MathF.Round(height * 0.38f) }).Into(out button.textPrice));
        return Group("buy", face.Spaced(8).At(0, 8)).On(skin).Filling().Into(out button.buttonImage)
            .With(button.button, button, new TutorialObjectComponent());
    }
}
