/*
 * Builds the popups that sell the timed packages. Starter, EnergyCap, Source and Bonus go through
 * PackageDialog, which adds the counters, the frame and the flying items, while Visitor writes out
 * its own frame. A ShopItem stands behind each product: the pieces fill its fields through Into,
 * and it is then attached to the object around them. Bonus and Visitor have no tile of their own
 * but a table with a template, whose rows each bring one. Other texts and pictures are only named
 * here, so renaming one breaks whatever looks it up.
 */
using static Quillanor.App.Kit;
using static Quillanor.App.PackagePieces;

namespace Quillanor.App;

/// <summary>The popups of the timed packages.</summary>
public static class PackageTemplates
{
    /// <summary>
    /// Each of these ids is used in three places, by the popup here, by its manager in
    /// PackageServices and by its icon in OfferTemplates, and ties them together.
    /// </summary>
    public const string StarterId = "starter_package";
    public const string EnergyCapId = "energy_cap_package";
    public const string SourceId = "source_package";

    /// <summary>
    /// SourceCard makes this many hidden fields on each card, enough for two full rows of its grid
    /// of three.
    /// </summary>
    private const int MostChainsOfASource = 6;

    public static Template Starter() => PackageDialog<PopupStarterPackage>(StarterId, "starter_title", () =>
    {
        // Made inside the lambda, so that each popup built gets its own tile. The header and
        // description are named labels here, so the tile's textTitle and textDescription stay
        // unset, unlike in EnergyCap, where Caption fills them.
        var tile = new ShopItem();
        return
        [
            Column(
                Showcase(Palette.Leaf, 420, IconField("thumbnail", 380).Into(out tile.imageThumbnail), Sticker(tile)),
                LabelField("header", TextStyle.Heading),
                LabelField("description", TextStyle.Body).Wide(SheetWidth),
                Rewards(216, 48),
                Checkout(tile),
                Timer("timer")).With(tile),
        ];
    });

    /// <summary>
    /// The picture has no name and is reached only through the tile.
    /// </summary>
    public static Template EnergyCap() => PackageDialog<PopupEnergySoftMaxAmount>(EnergyCapId, "energy_cap_title", () =>
    {
        var tile = new ShopItem();
        return
        [
            Column(
                Showcase(Palette.Sky, 420, Icon(sprite: null, 380).Into(out tile.imageThumbnail), Sticker(tile)),
                Caption(tile),
                Checkout(tile),
                Timer("packageTimer")).With(tile),
        ];
    });

    public static Template Source() => PackageDialog<PopupSourcePackage>(SourceId, "source_package_title", () =>
    {
        // This tile gets a title and the checkout but no thumbnail, description or special text:
        // the two pictures are the fields thumbnail0 and thumbnail1, and the sticker is a label
        // named "bonus" instead of the tile's own.
        var tile = new ShopItem();
        var low = SourceCard(Skin.Well, IconField("thumbnail0", 190), "Low", PopupSourcePackage.ShowLowItemInfo);
        var high = SourceCard(Skin.Highlight, IconField("thumbnail1", 250), "High", PopupSourcePackage.ShowHighItemInfo)
            .Holding(Twinkle(280, 220).At(Anchor.Top, 0, -150))
            .Holding(Sticker(LabelField("bonus", TextStyle.Outlined)).Docked(Anchor.TopLeft, -14, 16));
        return
        [
            Column(
                Literal("", TextStyle.Heading).Into(out tile.textTitle),
                Paragraph("source_package_note"),
                Gap(0),
                Row(low, high).Spaced(28).Holding(Icon("ui/arrow", 110).At(0, 130).Floating()),
                Checkout(tile),
                Timer("sourcePackageTimer")).With(tile),
        ];
    });

    /// <summary>
    /// Needs nothing beyond the base popup class, since the products are in the rows. The list
    /// component sits on the column around the table made by BonusRows.
    /// </summary>
    public static Template Bonus() => PackageDialog<PopupPremiumPackage>(BonusPackageManager.PopupId, "bonus_title", () =>
    [
        Column(Paragraph("bonus_note"), BonusRows(SheetWidth), Timer("bonusPackageTimer")).With(new UIShopCategoryGroupList()),
    ]);

    /// <summary>The products of the current bonus group, one below the other.</summary>
    public static SceneObject BonusRows(float width) =>
        Column().Spaced(16).With(new UITableBonusPackages { ContentTemplate = new($"bonus_row_{width}", () => BonusRow(width)) });

    /// <summary>
    /// Closes through Dismiss like the other packages, but has no flying items. The products come
    /// as rows built by VisitorRow.
    /// </summary>
    public static Template Visitor() => Popup<PopupCharacterPackage>(CharacterPackageManager.PopupId, popup =>
    [
        CounterTemplates.Counters(),
        Frame(
            Text("visitor_title", TextStyle.Title), popup.Dismiss,
            Column().With(new UITableCharacterPackage { ContentTemplate = new("visitor_row", VisitorRow) }),
            Timer("characterPackageTimer")).Sliding(popup),
    ]);

    /// <summary>
    /// The side is part of each name on the card: "Low" gives infoLow, levelTextLow and loadsLow.
    /// </summary>
    private static SceneObject SourceCard(Skin skin, SceneObject picture, string side, Action showInfo)
    {
        // Here the side comes first and in small letters, as in lowItemProduct3 for the third
        // picture and lowItemProductText3 for its label. The label is held by the picture, so it
        // is hidden along with it.
        var products = $"{side.ToLowerInvariant()}ItemProduct";
        var made = Enumerable.Range(1, MostChainsOfASource).Select(n => IconField($"{products}{n}", 84).Hidden()
            .Holding(LabelField($"{products}Text{n}", TextStyle.Small with { Size = 28 }).At(Anchor.Bottom, 0, -14)));
        // The info button takes presses over a square of TapSize, whatever the size of the picture
        // in it.
        return Panel(
            skin, 386, 700,
            picture.At(Anchor.Top, 0, -150),
            Group($"info{side}", Icon("ui/info", 56)).Sized(TapSize, TapSize).Docked(Anchor.TopRight).Pressable(showInfo),
            LabelField($"levelText{side}", TextStyle.Heading).At(Anchor.Top, 0, -304),
            // The count is shared with the board's panel, which says it alone; here it is what each refill brings.
            LabelField($"loads{side}", TextStyle.Small).At(Anchor.Top, 0, -352),
            Text("source_package_per_refill", TextStyle.Small).At(Anchor.Top, 0, -388),
            Panel(Skin.Plain, 358, 262, Grid(3, new Vector2(84), 34, made).At(0, 14))
                .Tinted(Palette.Cream).Docked(Anchor.Bottom, 0, 14));
    }

    private static SceneObject BonusRow(float width)
    {
        const float Picture = 236;
        // Slightly narrower than the picture's plate and centred under it: the plate starts at 16
        // and the button at 16 + (236 - 230) / 2 = 19, which is the offset used below.
        const float Button = 230;
        var tile = new ShopItem();
        var picture = IconField("thumbnail", 200).Into(out tile.imageThumbnail);
        // The 60 is the margin of 16 left of the plate, the 24 at the right edge and a gap of 20
        // between. In a row 900 wide the text gets 604, from 272 to 876, and the rewards are
        // centred under it at 900 - 24 - 302 = 574.
        var textWidth = width - Picture - 60;
        return Panel(
                Skin.Card, width, 330,
                ShopTileTemplates.Plate(Palette.Gold, Icon("effects/glow", Picture), picture)
                    .Sized(Picture, 190).Docked(Anchor.TopLeft, 16, -16),
                Checkout(tile, Button, 100).Docked(Anchor.BottomLeft, 19, 16),
                LabelField("header", TextStyle.Heading).Sized(textWidth, 64).Docked(Anchor.TopRight, -24, -16),
                LabelField("description", TextStyle.Small).Sized(textWidth, 48).Docked(Anchor.TopRight, -24, -80),
                Rewards(156, 38).At(Anchor.BottomRight, -24 - textWidth / 2, 108))
            .With(new UIRoot(), tile);
    }

    private static SceneObject VisitorRow()
    {
        // One tile for each row; Caption and Checkout fill it, and it gets no thumbnail. In place
        // of a picture there is an empty group named by BodyWrapper, set at the same point as the
        // pale shade so that what is put there stands on it.
        var tile = new ShopItem();
        return Column(
                Showcase(
                    Palette.Dusk, 600,
                    Panel(Skin.Shade, 300, 44).Tinted(Color.White.WithAlpha(0.35f)).At(Anchor.Bottom, 0, 56),
                    Group(UITableCharacterPackage.BodyWrapper).At(Anchor.Bottom, 0, 56).Scaled(1.3f)),
                Caption(tile),
                Row(Icon("ui/gift", 72), Text("visitor_presents", TextStyle.Strong with { Size = 32 }))
                    .Padded(28, 10).On(Skin.Well),
                Checkout(tile))
            .With(tile);
    }
}
