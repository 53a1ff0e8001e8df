namespace Quillanor.Game;

/// <summary>The shop: one long list of sections with product tiles.</summary>
public sealed class PopupShop : PopupBehaviour
{
    public const string Id = "premium_shop";

    private const float SecondsBeforeScroll = 0.2f;
    private const float SecondsToScroll = 0.3f;

    public TextGraphic timeLeftTillResetText = null!;
    public Button resourceOfferResetButton = null!;
    public ResourceParticleSystem resourceParticleSystem = null!;
    public ScrollRectEnsureVisible scrollRectEnsureVisible = null!;

    /// <summary>Holds the timer and the buttons for new offers.</summary>
    public SceneObject resetPanel = null!;

    /// <summary>Takes the place of <see cref="resetPanel"/> while there is nothing to draw offers from.</summary>
    public SceneObject noOffersNote = null!;

    private ShopManager _shopManager = null!;
    private QuestTaskManager _questTaskManager = null!;

    private bool HasItemOffers => _shopManager.DynamicResourceOfferDataCollection.dynamicResources.Count > 0;

    /// <summary>Scrolls the open shop to a section, or opens the shop there.</summary>
    public static void ShowSection(string sectionId)
    {
        if (Scene.Find<PopupShop>() is { } shop)
            shop.StartRoutine(shop.ScrollToSection(0, sectionId, SecondsToScroll));
        else
            ServiceContainer.Require<PopupManager>().Show(Id, new ShopPopupArgs(sectionId));
    }

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        var wishes = args as ShopPopupArgs;
        _shopManager.highlightedDynamicResourceOffer = wishes?.highlightedDynamicResourceOffer;
        _shopManager.ResetResourceOffers();
        _shopManager.ResetRandomSourceOffers(forceReset: false);
        RenderOfferResetPanel();
        Owner.GetBelow<UIShopCategoryGroupList>()?.CheckBonusPackagesVisibility();

        if ((wishes is { activeSection.Length: > 0 } ? wishes.activeSection : DefaultSection()) is { } section)
            StartRoutine(ScrollToSection(SecondsBeforeScroll, section, SecondsToScroll));
    }

    /// <summary>A routine. A section that is not shown is not scrolled to.</summary>
    public IEnumerable<Wait> ScrollToSection(float initialWait, string sectionID, float animationDuration)
    {
        if (initialWait > 0)
            yield return Wait.Seconds(initialWait);
        if (Owner.GetAllBelow<UISection>().Find(each => each.sectionId == sectionID) is { } section)
            scrollRectEnsureVisible.CenterOnItem(section.Rect, animated: true, animationDuration);
    }

    public void RenderOfferResetPanel()
    {
        (resetPanel.Active, noOffersNote.Active) = (HasItemOffers, !HasItemOffers);

        // Written once, in whole hours or days, so that it does not look stopped while the shop is open.
        var texts = ServiceContainer.Require<LocalizationManager>();
        var hours = _shopManager.GetTimeLeftUntilDynamicResourceReset().TotalHours;
        timeLeftTillResetText.Text = hours >= 24
            ? texts.GetLoca("day_short", (int)(hours / 24))
            : texts.GetLoca("hour_short", (int)Math.Ceiling(hours));

        var (cost, button) = (_shopManager.shopDefinition.resourceOfferResetCost, resourceOfferResetButton.Owner);
        var icon = button.GetAllBelow<Image>(includeInactive: true).Find(image => image.Owner != button);
        icon?.Sprite = ServiceContainer.Require<CurrencyManager>().FindCurrencyDefinition(cost.currencyId)?.icon;
        button.GetBelow<TextGraphic>(includeInactive: true)?.Text = $"{cost.amount}";
    }

    public void OnClickResetDynamicResourceOffers()
    {
        var cost = _shopManager.shopDefinition.resourceOfferResetCost;
        var cause = new CurrencyCause("shop", "resetResourceOffers");
        if (ServiceContainer.Require<CurrencyController>().DebitAndAnimate(cost, cause))
            OnClickResetDynamicResourceOffersByAd();
    }

    /// <summary>Draws new item offers for nothing, with something among them that a task lacks.</summary>
    public void OnClickResetDynamicResourceOffersByAd()
    {
        var board = ServiceContainer.Require<MergeBoardStateManager>().GetBoard();
        _shopManager.ResetResourceOffersPremium(
            _questTaskManager.GetAllRequiredResources().Where(item => !board.HasResource(item)));
    }

    public ShopItem? FindShopItem(string productId) => ShopItem.FindBelow(Owner, productId);

    protected override void OnCreate()
    {
        _shopManager = ServiceContainer.Require<ShopManager>();
        _questTaskManager = ServiceContainer.Require<QuestTaskManager>();
        _shopManager.onShopCollect.Add(this, OnShopCollect);
        _shopManager.onShopResetDynamicResourceOffers.Add(this, RenderOfferResetPanel);
    }

    /// <summary>The wallet while it is news, then an item that a task lacks; none when there is nothing to point out.</summary>
    private string? DefaultSection()
    {
        const string Wallet = ProductDefinitions.WalletId;
        if (_shopManager.GetPurchaseAmount(Wallet) <= 1 && !_shopManager.HasReachedPurchaseLimit(Wallet))
            return UISection.DailyOffers;
        var offer = _shopManager.GetResourceOfferDataFromRequiredResources(_questTaskManager.GetAllRequiredResources());
        return offer != null ? UISection.InstantOffers : null;
    }

    private void OnShopCollect(ShopCollectEvent collected)
    {
        if (FindShopItem(collected.productId) is { } tile)
            PurchaseFlight.Launch(collected, tile.PicturePoint, resourceParticleSystem);
    }
}
