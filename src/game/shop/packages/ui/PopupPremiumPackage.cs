namespace Quillanor.Game;

/// <summary>A popup with packages on sale. What is bought in it flies out of its tile.</summary>
public class PopupPremiumPackage : PopupBehaviour
{
    private const int SecondsUntilCharacter = 30;

    public ResourceParticleSystem resourceParticleSystem = null!;

    protected static ShopManager ShopManager => ServiceContainer.Require<ShopManager>();

    /// <summary>Unlike a plain hide, this also spares the player the next popups for a while.</summary>
    public void Dismiss()
    {
        PackageCooldown.Premium.Start();
        PackageCooldown.Character.Start(SecondsUntilCharacter);
        Hide();
    }

    public ShopItem? FindShopItem(string productId) => ShopItem.FindBelow(Owner, productId);

    protected override void OnStart()
    {
        base.OnStart();
        ShopManager.onShopCollect.Add(this, OnShopCollect);
    }

    protected virtual void OnShopCollect(ShopCollectEvent shopCollectEvent)
    {
        if (FindShopItem(shopCollectEvent.productId) is { } tile)
            PurchaseFlight.Launch(shopCollectEvent, tile.PicturePoint, resourceParticleSystem, iconSize: new Vector2(60));
    }
}
