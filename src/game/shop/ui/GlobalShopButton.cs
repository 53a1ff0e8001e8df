/*
 * Shows a badge as long as the wallet's purchase limit has not been reached. The managers are
 * fetched on creation, and while the button is enabled, each hidden popup and each game mode event
 * makes it check again.
 */
namespace Quillanor.Game;

/// <summary>The button that opens the shop wears a badge while the wallet can be bought.</summary>
public sealed class GlobalShopButton : Component
{
    public SceneObject? shopIndicator;

    private ShopManager _shopManager = null!;
    private PopupManager _popupManager = null!;
    private GameModeManager _gameModeManager = null!;

    public void CheckShopIndicatorVisibility() =>
        shopIndicator?.Active = !_shopManager.HasReachedPurchaseLimit(ProductDefinitions.WalletId);

    protected override void OnCreate()
    {
        _popupManager = ServiceContainer.Require<PopupManager>();
        _shopManager = ServiceContainer.Require<ShopManager>();
        _gameModeManager = Scene.Require<GameModeManager>();
        CheckShopIndicatorVisibility();
    }

    protected override void OnEnable()
    {
        // No purchase event is listened to here, so a wallet bought inside a popup changes the
        // badge when a popup is hidden.
        _popupManager.onHidePopup.Add(CheckShopIndicatorVisibility);
        _gameModeManager.onChange.Add(OnModeEvent);
        _gameModeManager.onActivate.Add(OnModeEvent);
    }

    protected override void OnDisable()
    {
        _popupManager.onHidePopup.Remove(CheckShopIndicatorVisibility);
        _gameModeManager.onChange.Remove(OnModeEvent);
        _gameModeManager.onActivate.Remove(OnModeEvent);
    }

    /// <summary>
    /// Generic so that one handler fits both mode events, whatever they carry.
    /// </summary>
    private void OnModeEvent<T>(T _) => CheckShopIndicatorVisibility();
}
