using Quillanor.App;

namespace Quillanor.Tools;

// Shopping.
public sealed partial class TestGame
{
    public ShopManager Shop => Service<ShopManager>();

    /// <summary>A game on the map whose player has come far enough to shop, with the store connected.</summary>
    public static TestGame Shopping(HarnessOptions? options = null, Action<TestGame>? beforeLaunch = null)
    {
        var game = OnMap(options, beforeLaunch).SkipPast("wake_flowerbed");
        game.Run(1.1);
        return game;
    }

    public int Balance(int currencyId) => Service<CurrencyManager>().GetAmount(currencyId);

    public void SetBalance(int currencyId, int amount)
    {
        Service<CurrencyManager>()
            .SetCurrencyAmount(new CurrencyAmount(currencyId, amount), new CurrencyCause("test", "balance"));
        Service<CurrencyPanelManager>().AnimateAllPanels();
    }

    /// <summary>A product by its name in the content.</summary>
    public ProductDefinition Product(string name)
    {
        Runtime.MakeCurrent();
        return Content.Get<ProductDefinition>(name);
    }

    /// <summary>Makes items such as "Flower3" known, so that the shop draws its offers around them.</summary>
    public void Discover(params IEnumerable<string> items)
    {
        var resources = Service<ResourceManager>();
        foreach (var (chain, level) in items.Select(Item).Select(item => (item.resourceConfig, item.level)))
            resources.SetResourceDiscoveryState(chain.ResourceId, level, ResourceState.DiscoveryState.Rewarded);
    }

    /// <summary>Opens the shop once the store has connected.</summary>
    public PopupShop OpenShop(string section = "")
    {
        RunUntil(() => Shop.IsInitialized);
        return (PopupShop)OpenPopup(PopupShop.Id, new ShopPopupArgs(section));
    }

    /// <summary>A product's tile in the topmost popup that has one, shown or not.</summary>
    public SceneObject Tile(string productName) => Service<PopupManager>().popups
        .Select(popup => ShopItem.FindBelow(popup.Owner, Product(productName).productId))
        .LastOrDefault(tile => tile != null)?.Owner
            ?? throw new InvalidOperationException($"No open popup sells \"{productName}\".");

    /// <summary>Scrolls to a product's tile and presses its button, which may bring up the store's sheet.</summary>
    public void PressBuy(string productName)
    {
        var tile = Tile(productName);
        tile.GetAbove<ScrollRectEnsureVisible>()?.CenterOnItem(tile.Rect!);
        Click("buy", tile);
        Run(0.5);
    }

    /// <summary>Buys a product from its tile, agreeing on the store's sheet if that comes up.</summary>
    public void Buy(string productName)
    {
        PressBuy(productName);
        if (IsShown("store_sheet"))
            Click("store_buy");
    }
}
