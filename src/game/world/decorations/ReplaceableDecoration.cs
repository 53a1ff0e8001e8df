/*
 * Opens the choice popup for its decoration and receives the result in OnSubmit, which charges if
 * needed, journals the variant that the preview has already set, confirms it and hides the popup.
 */
namespace Quillanor.Game;

/// <summary>On a decoration's collider: lets the player choose another look, and takes the price for it.</summary>
public sealed class ReplaceableDecoration : Component
{
    public DecorationAsset? decorationAsset;

    public void ShowReplaceMenu() => ServiceContainer.Require<PopupManager>().Show(
        DecoChooseOptionPopup.Id,
        new DecoChooseOptionPopupArgs { decorationAsset = decorationAsset, onSubmit = OnSubmit, hideCancelButton = true });

    public void OnSubmit(int selectedVariantId)
    {
        if (!decorationAsset.IsAlive())
            return;
        var decorations = ServiceContainer.Require<DecorationManager>();
        // Has to come before SubmitVariant, after which the chosen variant would count as
        // confirmed and cost nothing. A failed payment leaves the popup open and the journal
        // untouched.
        if (decorationAsset.HasToPayForDecorationVariant(selectedVariantId) && !Pay(decorations.ReplaceDecorationCosts))
            return;
        decorations.TrackChangeAsset(decorationAsset);
        decorationAsset.SubmitVariant();
        ServiceContainer.Require<PopupManager>().Hide(DecoChooseOptionPopup.Id);
    }

    protected override void OnCreate() => decorationAsset ??= Owner.GetAbove<DecorationAsset>();

    private static bool Pay(CurrencyAmount price) =>
        ServiceContainer.Require<CurrencyController>().DebitAndAnimate(price, new CurrencyCause("deco", "replaceVariant"));
}
