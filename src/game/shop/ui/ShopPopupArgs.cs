namespace Quillanor.Game;

/// <summary>Where the shop opens.</summary>
public sealed class ShopPopupArgs(string activeSection, DynamicResourceOfferData? highlightedDynamicResourceOffer = null)
    : PopupArgs
{
    /// <summary>Empty leaves the choice to the shop.</summary>
    public readonly string activeSection = activeSection;

    public readonly DynamicResourceOfferData? highlightedDynamicResourceOffer = highlightedDynamicResourceOffer;
}

/// <summary>A place that the shop can scroll to. A currency is sold in the section that bears its name.</summary>
public sealed class UISection : UIComponent
{
    public const string DailyOffers = "dailyoffers";
    public const string InstantOffers = "instant_offers";

    public string sectionId = "";
}
