/*
 * Keeps a hint in step with the shop's resource offers and the items that tasks require. While it
 * is enabled, purchases, new offers, task changes and board slot changes all lead to
 * CheckShouldShow, which looks for a matching offer. Showing and hiding both go through Turn,
 * which animates only when the wanted state flips. Leaving the merge mode hides the hint at once,
 * while entering it checks after a short delay.
 */
namespace Quillanor.Game;

/// <summary>Shows on the merge screen an item that a task lacks and the shop has on offer, and leads to that offer.</summary>
public sealed class ShopHintMergeItem : UIRoot
{
    /// <summary>Time for the merge screen to set up its board.</summary>
    private const float SecondsAfterEntering = 0.2f;

    private MergeController? mergeController;
    private ShopManager _shopManager = null!;
    private QuestTaskManager _questTaskManager = null!;
    private GameModeManager _gameModeManager = null!;

    /// <summary>Where the body is heading. Every redrawn cell asks again, which must not restart its tween.</summary>
    private bool _isShown;

    /// <summary>None rather than one that would be gone by the time the shop is open.</summary>
    private DynamicResourceOfferData? Offer => _shopManager.AreResourceOffersStale
        ? null
        : _shopManager.GetResourceOfferDataFromRequiredResources(_questTaskManager.GetAllRequiredResources());

    public void CheckShouldShow()
    {
        if (_gameModeManager.CurrentGameModeId == GameModeIds.Merge && Offer is { } offer)
            ShowShopHint(offer);
        else
            HideShopHint();
    }

    /// <summary>
    /// The mode is read when the check runs, so a player who leaves the merge screen within the 0.2
    /// seconds still gets no hint.
    /// </summary>
    public void CheckShouldShowAfterDelay() => CallAfter(SecondsAfterEntering, CheckShouldShow);

    public void ShowShopHint(DynamicResourceOfferData offer)
    {
        // Set outside Turn, which returns early for a hint that is already shown: this way the
        // picture still changes when another offer takes over.
        UISetSprite("mergeItem", offer.ToItem(ServiceContainer.Require<ResourceManager>().resourceConfigs)?.Sprite);
        Turn(toShown: true, body =>
        {
            body.Active = true;
            body.TweenScale(1, 0.5f).Eased(Ease.OutBack);
        });
    }

    /// <summary>
    /// The body is switched off only when the shrinking has ended, or the animation would not be
    /// seen.
    /// </summary>
    public void HideShopHint() =>
        Turn(toShown: false, body => body.TweenScale(0, 0.3f).Eased(Ease.InBack).WhenComplete(() => body.Active = false));

    /// <summary>
    /// The offer is asked for again at the tap. If it has gone stale by then, the shop still opens
    /// at the section, but with nothing to highlight.
    /// </summary>
    public void OnHintClicked() =>
        ServiceContainer.Require<PopupManager>().Show(PopupShop.Id, new ShopPopupArgs(UISection.InstantOffers, Offer));

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterAllChildrenManually();
        _shopManager = ServiceContainer.Require<ShopManager>();
        _questTaskManager = ServiceContainer.Require<QuestTaskManager>();
        _gameModeManager = Scene.Require<GameModeManager>();
        // Found even while it is inactive. If there is none, the hint works without board changes
        // as a trigger.
        mergeController = Scene.Find<MergeController>(includeInactive: true);
    }

    protected override void OnStart()
    {
        // Comes before the check, because Offer yields nothing while the offers count as stale.
        _shopManager.ResetResourceOffers();
        CheckShouldShow();
    }

    protected override void OnEnable()
    {
        _shopManager.onShopCollect.Add(OnChange);
        _shopManager.onShopResetDynamicResourceOffers.Add(CheckShouldShow);
        _gameModeManager.onChange.Add(OnGameModeChange);
        _questTaskManager.onTaskChanged.Add(CheckShouldShow);
        mergeController?.onSlotChanged.Add(OnChange);
    }

    protected override void OnDisable()
    {
        _shopManager.onShopCollect.Remove(OnChange);
        _shopManager.onShopResetDynamicResourceOffers.Remove(CheckShouldShow);
        _gameModeManager.onChange.Remove(OnGameModeChange);
        _questTaskManager.onTaskChanged.Remove(CheckShouldShow);
        mergeController?.onSlotChanged.Remove(OnChange);
    }

    private void OnChange<T>(T _) => CheckShouldShow();

    private void OnGameModeChange(GameModeChangeEvent change)
    {
        if (change.gameModeIdCurrent == GameModeIds.Merge)
            CheckShouldShowAfterDelay();
        else
            HideShopHint();
    }

    private void Turn(bool toShown, Action<SceneObject> animate)
    {
        // The state starts as not shown, so hiding before the first showing does nothing.
        if (_isShown == toShown)
            return;
        _isShown = toShown;
        foreach (var body in EnumComponents<UIRect>("content"))
        {
            // The opposite tween may still be running, and both would then pull at the same scale.
            body.Owner.KillTweens();
            animate(body.Owner);
        }
    }
}
