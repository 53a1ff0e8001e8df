/*
 * Builds the shop's popup, with a scrolling column of sections, and the button that opens it. Most
 * sections hold a grid that names a product category and a tile template, and the list component
 * on the grid works with these two. The popup component receives the pieces that it must reach
 * later, such as the scroller, the redraw panel and the note for an empty offer. The button
 * appears under a runtime condition, and on the merge screen it can be covered by a hint.
 */
using static Quillanor.App.Kit;
using static Quillanor.App.ShopTileTemplates;

namespace Quillanor.App;

/// <summary>The shop, and the button that leads to it.</summary>
public static class ShopTemplates
{
    /// <summary>
    /// Three tiles of 296 and two gaps of 16 make exactly 920, so this width, the tiles' width and
    /// the gap in Tiles can only change together.
    /// </summary>
    private const float Width = 920;
    private const float ListHeight = 1480;

    /// <summary>Whether the counters and the button lead to the shop yet.</summary>
    public static RuntimeCondition Available => Content.Get<RuntimeCondition>("shop_available");

    /// <summary>
    /// Only the group around the window slides; the counters and the flying items are outside it
    /// and keep their places.
    /// </summary>
    public static Template Shop() => Popup<PopupShop>(PopupShop.Id, popup =>
    [
        // Those of the screen lie under the backdrop, and a buyer wants to see what there is to spend.
        CounterTemplates.Counters(),
        Group("sliding", Window(popup).Docked(Anchor.Bottom, 0, 14)).Filling().Sliding(popup),
        FlyingItems().Into(out popup.resourceParticleSystem),
    ]);

    /// <summary>
    /// For the merge screen, where the hint takes the button's place while it is shown. On a card it would pass for one
    /// more wish of the task beside it.
    /// </summary>
    public static SceneObject ButtonWithHint(float size)
    {
        var hint = new ShopHintMergeItem();
        // The panel is a little larger than the button, so that it hides it: 164 by 170 over a
        // size of 156. The small shop icon is then 78 wide with its centre at 43 and 45, which
        // leaves 4 at the left and 6 at the bottom. It starts hidden and at scale 0.
        var body = Panel(
                Skin.Gold, size + 8, size + 14,
                IconField("mergeItem", size - 16).At(0, 5),
                Icon("ui/shop", size * 0.5f).At(Anchor.BottomLeft, size * 0.25f + 4, size * 0.25f + 6),
                Twinkle(size, size, count: 3))
            .Keyed("content").Pressable(hint.OnHintClicked).Scaled(0).Hidden();
        return Button(size, Group("shop_hint", body).With(hint));
    }

    /// <summary>It is there from the moment that the counters lead to the shop.</summary>
    public static SceneObject Button(float size = 156, params IEnumerable<SceneObject> covers)
    {
        var shop = new GlobalShopButton();
        var badge = Icon("ui/exclamation", size * 0.36f).Called("shop_badge").At(Anchor.TopRight, -12, -12)
            .Into(out shop.shopIndicator);
        // The popup manager is looked up at the click, so the button can be built before there is
        // one. The badge comes after the covers and so lies on top of them.
        var button = IconButton("ui/shop", () => ServiceContainer.Require<PopupManager>().Show(PopupShop.Id), size)
            .Holding([.. covers, badge]).With(shop).TutorialTarget("button_shop").Hidden();
        // The condition is attached to the outer group and switches the button within, which
        // starts hidden. The group itself stays, with its size.
        return Group("shop_button", button).Sized(size, size + 6)
            .With(new ConditionalSceneObject { target = button, condition = Available });
    }

    private static SceneObject Window(PopupShop popup)
    {
        var sections = Column(
                BonusSection(),
                Section(UISection.DailyOffers, Skin.Rose, "ui/gift", "shop_daily",
                    Tiles("daily_offers", Tile(Palette.Rose), TileSize)),
                Section(
                    UISection.InstantOffers, Skin.Green, "items/flower_4", "shop_items",
                    Tiles("item_offers", ItemTile(Palette.Leaf), ItemTileSize),
                    Redraw(popup).Into(out popup.resetPanel),
                    Text("shop_no_offers", TextStyle.Body).Wide(Width - 80).Into(out popup.noOffersNote)),
                Section("energy", Skin.Sky, "ui/energy", "energy", Tiles("energy_offers", Tile(Palette.Sky), TileSize)),
                Section("sources", Skin.Teal, "items/planter_4", "shop_sources",
                    Tiles("source_offers", ShortTile(Palette.Teal), ShortTileSize)),
                Section("boosters", Skin.Rose, "items/level_up_1", "shop_boosters",
                    Tiles("booster_offers", Tile(Palette.Rose), TileSize)),
                Section("coins", Skin.Gold, "ui/coin", "coins", Tiles("coin_offers", Tile(Palette.Gold), TileSize)),
                Section("gems", Skin.Dusk, "ui/gem", "gems", Tiles("gem_offers", Tile(Palette.Dusk), TileSize)),
                Text("shop_no_money", TextStyle.Small).Wide(Width - 80))
            .Spaced(40).Padded(0, 72).Wide(Width).With(new UIShopCategoryGroupList());

        // The list reaches into the frame's padding, so that tiles leave it at the sheet's edge.
        var list = Scroll(Axis.Vertical, Width + 64, ListHeight + 122, sections).At(0, 21)
            .With(new ScrollRectEnsureVisible()).Into(out popup.scrollRectEnsureVisible);
        // The list is larger than the group that holds its place in the frame: 984 against 920
        // gives 32 on either side. Its extra height of 122, moved up by 21, gives 82 above and 40
        // below.
        return FrameOfWidth(Width, Text("shop_title", TextStyle.Title), popup.Hide, Group("list", list).Sized(Width, ListHeight));
    }

    /// <summary>
    /// The id names the scene object and is the section's sectionId too, so a change to it affects
    /// everything that looks a section up by either.
    /// </summary>
    private static SceneObject Section(
        string id, Skin skin, string pictureId, string titleKey, params IEnumerable<SceneObject> content)
    {
        // The icon is higher than the heading and raised by 14, so it stands out 20 above it
        // before it is turned. It ends 142 from the left, clear of the text at 160; the same
        // margin on the right keeps the title in the middle.
        var heading = Panel(
            skin, Width, 104,
            Icon(pictureId, 116).At(Anchor.Left, 84, 14).Turned(8),
            Text(titleKey, TextStyle.Button).Filling(160, 6, 160, 22));
        return Column([heading, .. content]).Called(id).Spaced(18).With(new UISection { sectionId = id });
    }

    private static SceneObject BonusSection() => Section(
            "bonusPackages", Skin.Gold, "shop/bonus_3", "bonus_title",
            PackageTemplates.BonusRows(Width), PackagePieces.Timer("bonusPackageTimer"))
        .Keyed("bonusPackages");

    private static SceneObject Tiles(string category, Template tile, Vector2 size) => Grid(3, size, 16)
        .With(new UIShopPackageList { productCategory = Content.Get<ProductCategory>(category), ContentTemplate = tile });

    private static SceneObject Redraw(PopupShop popup)
    {
        var style = TextStyle.Button with { Size = 38 };
        // The argument is named because Icon also takes a picture's id, and a bare null could mean
        // either. Picture and text start empty, as the price is not known here.
        var price = Row(Icon(sprite: null, 54), Literal("", style)).Spaced(8);
        // The three parts take 380, 266 and 210; with two gaps of 12 and a padding of 16 on each
        // side that is 912 of the 920 available.
        return Row(
                Column(
                    Text("shop_new_offers", TextStyle.Small).Sized(380, 42),
                    Row(
                        Icon("ui/clock", 42),
                        Literal("", TextStyle.Strong).Into(out popup.timeLeftTillResetText),
                        Text("shop_or_now", TextStyle.Small)).Spaced(10)).Spaced(0),
                VideoButton("shop_offers", Text("free", style), popup.OnClickResetDynamicResourceOffersByAd).Sized(266, 104),
                FaceButton(Skin.Gold, price, popup.OnClickResetDynamicResourceOffers)
                    .Called("redraw").Sized(210, 104).Into(out popup.resourceOfferResetButton))
            .Spaced(12).Padded(16, 14).Wide(Width).On(Skin.Well);
    }
}
