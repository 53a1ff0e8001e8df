/*
 * Handles a click on the gift of one level: it swaps the gift for the icon, pays the coins, marks
 * the level as rewarded and turns the book to another category if the current one has no gifts
 * left. The list that owns the row sets resourceId and resourceLevel beforehand.
 */
using static Quillanor.Game.ResourceState;

namespace Quillanor.Game;

/// <summary>One level in the discovery book, and the gift that finding it has earned.</summary>
public sealed class UIResourceDiscoveryStateListEntry : Component
{
    public SceneObject resourceIcon = null!;
    public SceneObject rewardButton = null!;
    public string resourceId = "";
    public int resourceLevel;

    public void OnClickReward()
    {
        (resourceIcon.Active, rewardButton.Active) = (true, false);

        var resources = ServiceContainer.Require<ResourceManager>();
        // Only a level in the Discovered state pays, so a second click, after the state has become
        // Rewarded, earns nothing.
        if (!resources.IsResourceDiscoveryState(resourceId, resourceLevel, DiscoveryState.Discovered))
            return;

        var coins = resources.FindResourceConfig(resourceId)!.GetLevel(resourceLevel).discoveryPremiumReward;
        DiscoveryReward.Pay(new CurrencyAmount(CurrencyIds.Coins, coins));
        resources.SetResourceDiscoveryState(resourceId, resourceLevel, DiscoveryState.Rewarded);
        ServiceContainer.Require<AudioManager>().PlaySound("click");
        // Runs after the state is set, or the gift just taken would still count as waiting in this
        // category.
        TurnToNextGift();
    }

    private static void TurnToNextGift()
    {
        if (Scene.Find<DiscoveryBookPopup>() is not { } book)
            return;
        var category = DiscoveryBookPopup.GetResourceCategoryWithGifts(book.currentResourceCategory);
        // The category stays the same if it has gifts left or if no category has any; either way
        // the book does not turn.
        if (category == book.currentResourceCategory)
            return;
        book.ChangeSelectedResourceCategory(category);
        // Must follow the change of category, which fills the list and puts the view back at the
        // top.
        book.ScrollToFirstDiscoveredItem();
    }
}
