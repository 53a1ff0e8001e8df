/*
 * Builds two popups for a player who cannot pay: one tells how much of a currency is missing and
 * leads to the shop, the other offers energy for free, for a video or for a price. The popup
 * components hold the behaviour; the templates bind their methods to buttons and fill their fields
 * with the pieces that they have to change later.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The popups for a payment that has failed.</summary>
public static class OutOfCurrencyTemplates
{
    private const float ButtonWidth = 332;
    private const float ButtonHeight = 120;

    private static readonly TextStyle AmountStyle = TextStyle.Heading with { Size = 56 };

    /// <summary>
    /// Title, icon and amount are fields known by their keys and get no content here; renaming a
    /// key cuts the field off from whatever fills it.
    /// </summary>
    public static Template MissingCurrency() => Popup<MissingCurrencyPopup>("missing_currency", popup =>
    [
        Frame(
            LabelField("title", TextStyle.Title), popup.Hide,
            Medallion(IconField("currency_icon", 200)),
            Row(Text("currency_still_needed", TextStyle.Heading),
                LabelField("currency_amount", AmountStyle with { Color = Palette.Rose })),
            PrimaryButton("to_shop", popup.OnClickShop)).Sliding(popup),
    ]);

    public static Template Energy() => Dialog<EnergyPopup>(EnergyPopup.Id, "energy_empty", popup =>
    {
        var energy = Content.Get<CurrencyDefinitions>().FindById(CurrencyIds.Energy)!;
        // The refill needs at least one reward, since the amount on its card is read from the
        // first. The shop item is made before the cards, because the buy buttons bind to its
        // methods.
        var refill = Content.Get<ProductDefinition>("energy_refill");
        popup.shopItem = new ShopItem { productDefinition = refill };
        var video = VideoButton(EnergyPopup.VideoPlacement, Text("free", TextStyle.Button), popup.PayoutVideoReward);
        return
        [
            Paragraph("energy_empty_note"),
            Row(
                Offer(PrimaryButton("free", popup.OnClickFree), "shop/energy_3", Amount(energy.freeRechargeAmount))
                    .Called("free_offer").Into(out popup.buttonFreeRecharge),
                Offer(video, "shop/energy_1", Literal("", AmountStyle).Into(out popup.buttonAdAmount))
                    .Called("video_offer").Into(out popup.buttonAdRecharge),
                Offer(ShopTileTemplates.BuyButtons(popup.shopItem, height: ButtonHeight), "shop/energy_3",
                    Amount(refill.productRewards[0].GetAmount()))
                    .Called("premium_offer").With(popup.shopItem).Into(out popup.buttonPremiumRecharge)).Spaced(32),
        ];
    });

    private static SceneObject Amount(int amount) => Literal($"{amount}", AmountStyle);

    /// <summary>
    /// Measured from the bottom, the button takes 22 to 142 and the plate 240 to 520 of the 540.
    /// The amount's centre, 78 below the middle, is at 192, halfway through the gap that they
    /// leave.
    /// </summary>
    private static SceneObject Offer(SceneObject button, string pictureId, SceneObject amount) => Panel(
        Skin.Card, 372, 540,
        button.Sized(ButtonWidth, ButtonHeight).Docked(Anchor.Bottom, 0, 22),
        ShopTileTemplates.Plate(Palette.Sky, Icon("effects/glow", 280), Icon(pictureId, 250), Twinkle(280, 220, count: 4))
            .Sized(ButtonWidth, 280).Docked(Anchor.Top, 0, -20),
        Row(Icon("ui/energy", 70), amount).Spaced(6).At(0, -78));
}
