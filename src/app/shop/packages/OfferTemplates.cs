/*
 * Builds the parts through which offers reach the player: a column of icons, the booster's popup
 * and its reminder, and a card that sells when pressed. An icon only opens a popup by its id
 * through the PopupManager, so that id must be the one its popup's template was registered with.
 * The icons and the card are built hidden, and showing them is up to the components they are made
 * for. Those components get their parts in two ways, through fields filled by Into and through
 * names and keys.
 */
using static Quillanor.App.Kit;
using static Quillanor.App.PackagePieces;

namespace Quillanor.App;

/// <summary>The offers that wait to be noticed: the icons on the map, the booster offer, and the card above the board.</summary>
public static class OfferTemplates
{
    /// <summary>
    /// OfferIcon makes the whole button 40 higher than this, 172 in all, to leave room for the time
    /// under the picture.
    /// </summary>
    private const float IconSize = 132;

    /// <summary>An icon for each package on sale, and one for the booster offer.</summary>
    public static SceneObject RightIconPanel()
    {
        // Made before the tree because its timerText and popupOpenButton are filled while the tree
        // is built; it joins the column last, when both are set. The other icons are found by key
        // and need no such fields.
        var booster = new BoosterOfferController();
        var boosterTime = Literal("", TimeStyle).Into(out booster.timerText);
        return Column(
                PackageIcon("starterPackage", Skin.Green, PackageTemplates.StarterId),
                PackageIcon("energySoftMaxAmountPackage", Skin.Sky, PackageTemplates.EnergyCapId),
                PackageIcon("bonusPackage", Skin.Gold, BonusPackageManager.PopupId),
                PackageIcon("characterPackage", Skin.Dusk, CharacterPackageManager.PopupId),
                PackageIcon("sourcePackage", Skin.Teal, PackageTemplates.SourceId),
                OfferIcon(Skin.Rose, Icon("shop/booster_offer", IconSize), boosterTime, PopupBoosterOffer.Id)
                    .Called("boosterOffer_icon").Into(out booster.popupOpenButton))
            .Called("right_icons").Spaced(20).With(new UIRoot(), new UIIconPanelRight(), booster);
    }

    /// <summary>
    /// Closes with Hide, where the package popups use Dismiss, which starts their cooldowns.
    /// </summary>
    public static Template Booster() => Popup<PopupBoosterOffer>(PopupBoosterOffer.Id, popup =>
    {
        // The popup and the tree must share this one tile: Sticker, Caption and Checkout fill its
        // fields, the popup reaches it through shopItem, and With puts it on the offer's column.
        var tile = popup.shopItem = new ShopItem();
        var offer = Column(
            Showcase(Palette.Rose, 400, Icon(sprite: null, 320).Into(out tile.imageThumbnail), Sticker(tile)),
            Caption(tile),
            Checkout(tile));
        return
        [
            CounterTemplates.Counters(),
            Frame(Text("booster_offer_title", TextStyle.Title), popup.Hide, offer.With(tile)).Sliding(popup),
            ShopTileTemplates.FlyingItems().Into(out popup.resourceParticleSystem),
        ];
    });

    /// <summary>
    /// Nothing is sold here, so there is no tile, no counters and no flying items; the button
    /// leaves the rest to OnClickShop. Title, description and duration are named labels without
    /// words of their own.
    /// </summary>
    public static Template BoosterReminder() => Popup<PopupEnergyBoosterReminder>("energy_booster_reminder", popup =>
    [
        Frame(
            LabelField("title", TextStyle.Title), popup.Hide,
            Showcase(
                Palette.Sky, 380,
                Icon("shop/energy_cap", 330),
                Icon("ui/hourglass", 150).At(170, -70).Turned(-12),
                Sticker(LabelField("duration_text", TextStyle.Outlined))),
            LabelField("description", TextStyle.Body).Wide(SheetWidth),
            PrimaryButton("to_shop", popup.OnClickShop)).Sliding(popup),
    ]);

    /// <summary>The special offer's card, which is its own buy button.</summary>
    /// <param name="offer">Shows and hides the card, and so must go on another object.</param>
    public static SceneObject SpecialOffer(out SpecialResourceOffer offer)
    {
        // Read once, when the card is built; the condition and the duration then stay with the
        // offer object.
        var terms = Content.Get<OfferSchedule>().Special;
        offer = new SpecialResourceOffer { runtimeCondition = terms.Condition, endTime = terms.Duration };
        // Only names the two fields; the icon and the amount are not known at this point.
        var price = Row(IconField("currency_icon", 40), LabelField("currency_amount", TextStyle.Outlined)).Spaced(4);
        // Its time left is on the card, so that nothing above the row runs into it.
        return Panel(
                Skin.Card, 148, MergeScreenTemplates.StripHeight - 8,
                ShopTileTemplates.Plate(Palette.Rose, IconField("resource_icon", 96).At(0, -14), Twinkle(96, 96, count: 2))
                    .Sized(128, 136).Docked(Anchor.Top, 0, -10),
                Row(LabelField("timeleft_text", TimeStyle)).Padded(14, 0).On(Skin.Shade).Docked(Anchor.Top, 0, -16),
                Panel(Skin.Green, 148, 84, price.At(0, 6)).Docked(Anchor.Bottom),
                Icon("ui/sale", 60).At(Anchor.Right, -36, 8).Turned(-10).Holding(Literal("%", TimeStyle)))
            .Called("special_offer").Pressable(offer.PurchaseOffer).With(new UIRoot()).Into(out offer.ui).Hidden();
    }

    /// <summary>
    /// Each read makes a copy, so TextStyle.Strong itself stays as it is. It is internal because it
    /// also sets the default look of the times under the icons.
    /// </summary>
    internal static TextStyle TimeStyle => TextStyle.Strong with { Size = 28, Color = Color.White };

    /// <summary>
    /// One prefix makes three names: "bonusPackage" gives bonusPackage_image,
    /// bonusPackage_timer_text and the key bonusPackage_icon. Changing the prefix changes them
    /// together, and whatever looks them up must follow.
    /// </summary>
    private static SceneObject PackageIcon(string name, Skin skin, string popupId) =>
        OfferIcon(skin, IconField($"{name}_image", IconSize), LabelField($"{name}_timer_text", TimeStyle), popupId)
            .Keyed($"{name}_icon");

    /// <summary>A hidden button that opens a popup, with the time left under its picture.</summary>
    internal static SceneObject OfferIcon(Skin skin, SceneObject picture, SceneObject time, string popupId) => Group(
            "offer_icon",
            Panel(skin, IconSize, IconSize).Docked(Anchor.Top, 0, -8),
            picture.Docked(Anchor.Top, 0, 8).With(new Breathing(0.03f, 2.4f)),
            Row(time).Padded(12, 1).On(Skin.Shade).Docked(Anchor.Bottom))
        .Sized(IconSize, IconSize + 40).Pressable(() => ServiceContainer.Require<PopupManager>().Show(popupId)).Hidden();
}
