namespace Quillanor.Game;

/// <summary>Presents the product of a timed package, counts down, and goes when the time is up.</summary>
public abstract class PopupTimedPackage<TManager> : PopupPremiumPackage where TManager : TimedPackageManager
{
    protected static TManager Package => ServiceContainer.Require<TManager>();

    protected UIRoot Root => Owner.Require<UIRoot>();

    protected override void OnStart()
    {
        base.OnStart();
        if (Package.Product is { } product)
        {
            Owner.GetBelow<ShopItem>()?.Present(product);
            Render(product);
        }
        StartRoutine(Countdown.Of(Package.GetRemainingTimeVisible, UpdateTimer, Dismiss));
    }

    /// <summary>Fills in what the tile does not show by itself.</summary>
    protected virtual void Render(ProductDefinition product)
    {
    }

    protected abstract void UpdateTimer(int seconds);
}

/// <summary>The popup of the starter package.</summary>
public sealed class PopupStarterPackage : PopupTimedPackage<StarterPackageManager>
{
    protected override void Render(ProductDefinition product) => PackageContents.UpdateUIEntries(Root, product);

    protected override void UpdateTimer(int seconds) => Root.UISetText("timer", PackageClock.InBrief(seconds));
}

/// <summary>The popup of the energy-cap package. It interrupts play, and so gets out of the way after a purchase.</summary>
public sealed class PopupEnergySoftMaxAmount : PopupTimedPackage<EnergySoftMaxAmountPackageManager>
{
    protected override void UpdateTimer(int seconds) => Root.UISetText("packageTimer", PackageClock.ToTheSecond(seconds));

    protected override void OnShopCollect(ShopCollectEvent shopCollectEvent)
    {
        base.OnShopCollect(shopCollectEvent);
        Dismiss();
    }
}
