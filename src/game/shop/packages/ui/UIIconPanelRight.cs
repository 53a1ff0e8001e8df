namespace Quillanor.Game;

/// <summary>
/// An icon for each package that is on sale. Its polling is also what starts the starter package, turns the bonus groups
/// and opens the visitors' week, so that none of them runs out before the player has been on the map to see it.
/// </summary>
public sealed class UIIconPanelRight : Component
{
    private UIRoot _root = null!;

    protected override void OnStart()
    {
        _root = Owner.Require<UIRoot>();
        _root.RegisterAllChildrenManually();
        Render();
    }

    private void Render()
    {
        UpdateIcons();
        CallEvery(1, UpdateIcons, firstAfter: 1);
    }

    private void UpdateIcons()
    {
        UpdateStarterPackageIcon();
        UpdateEnergySoftMaxAmountPackageIcon();
        UpdateBonusPackageIcon();
        UpdateCharacterPackageIcon();
        UpdateSourcePackageIcon();
    }

    private void UpdateStarterPackageIcon()
    {
        var package = ServiceContainer.Require<StarterPackageManager>();
        package.UpdatePackageStatus();
        ShowIcon("starterPackage", package, package.IsOnSale, package.Product.thumbnail);
    }

    private void UpdateEnergySoftMaxAmountPackageIcon()
    {
        var package = ServiceContainer.Require<EnergySoftMaxAmountPackageManager>();
        ShowIcon("energySoftMaxAmountPackage", package, package.IsOnSale, package.Product.thumbnail);
    }

    private void UpdateBonusPackageIcon()
    {
        var packages = ServiceContainer.Require<BonusPackageManager>();
        var group = packages.GetCurrentBonusPackageGroup();
        ShowIcon("bonusPackage", packages, group != null, group?.icon);
    }

    private void UpdateCharacterPackageIcon()
    {
        var packages = ServiceContainer.Require<CharacterPackageManager>();
        var product = packages.GetCurrentCharacterPackageGroup()?.characterPackages.FirstOrDefault();
        var portrait = (product?.productRewards.FirstOrDefault() as ProductRewardCharacter)?.characterDefinition.previewSprite;
        ShowIcon("characterPackage", packages, !packages.BoughtAllCurrentCharacterPackages(), portrait);
    }

    private void UpdateSourcePackageIcon()
    {
        var package = ServiceContainer.Require<SourcePackageManager>();
        ShowIcon("sourcePackage", package, package.IsOnSale && package.Product != null, package.Product?.productIcon);
    }

    private void ShowIcon(string name, PackageManager package, bool isShown, Sprite? picture)
    {
        _root.UISetActive($"{name}_icon", isShown);
        if (!isShown)
            return;
        if (picture != null)
            _root.UISetSprite($"{name}_image", picture);
        _root.UISetText($"{name}_timer_text", PackageClock.InBrief(package.GetRemainingTimeVisible()));
    }
}
