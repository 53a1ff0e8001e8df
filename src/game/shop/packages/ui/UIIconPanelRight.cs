/*
 * Asks the package managers once a second what is on sale and redraws their icons. OnStart fetches
 * the root that the drawing needs, then Render updates at once and sets up the repetition. Each
 * package has its own update method, which works out whether the icon is shown and with which
 * picture, and leaves the drawing to ShowIcon.
 */
namespace Quillanor.Game;

/// <summary>
/// An icon for each package that is on sale. Its polling is also what starts the starter package, turns the bonus groups
/// and opens the visitors' week, so that none of them runs out before the player has been on the map to see it.
/// </summary>
public sealed class UIIconPanelRight : Component
{
    private static readonly Icon StarterPackage = new("starterPackage");
    private static readonly Icon EnergySoftMaxAmountPackage = new("energySoftMaxAmountPackage");
    private static readonly Icon BonusPackage = new("bonusPackage");
    private static readonly Icon CharacterPackage = new("characterPackage");
    private static readonly Icon SourcePackage = new("sourcePackage");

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
        // UpdateIcons has just run directly, so the first repeat waits a second.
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
        // The status is brought up to date before IsOnSale is read, so a change shows in the same
        // round.
        var package = ServiceContainer.Require<StarterPackageManager>();
        package.UpdatePackageStatus();
        ShowIcon(StarterPackage, package, package.IsOnSale, package.Product.thumbnail);
    }

    private void UpdateEnergySoftMaxAmountPackageIcon()
    {
        var package = ServiceContainer.Require<EnergySoftMaxAmountPackageManager>();
        ShowIcon(EnergySoftMaxAmountPackage, package, package.IsOnSale, package.Product.thumbnail);
    }

    private void UpdateBonusPackageIcon()
    {
        var packages = ServiceContainer.Require<BonusPackageManager>();
        var group = packages.GetCurrentBonusPackageGroup();
        // A current group is itself the sign of a sale. Without one the icon is hidden and the
        // null picture is not used.
        ShowIcon(BonusPackage, packages, group != null, group?.icon);
    }

    private void UpdateCharacterPackageIcon()
    {
        var packages = ServiceContainer.Require<CharacterPackageManager>();
        var product = packages.GetCurrentCharacterPackageGroup()?.characterPackages.FirstOrDefault();
        // Looks only at the first reward of the first package. If that is not a character, or
        // there is no group, the portrait is null and ShowIcon keeps the picture already there.
        var portrait = (product?.productRewards.FirstOrDefault() as ProductRewardCharacter)?.characterDefinition.previewSprite;
        ShowIcon(CharacterPackage, packages, !packages.BoughtAllCurrentCharacterPackages(), portrait);
    }

    private void UpdateSourcePackageIcon()
    {
        var package = ServiceContainer.Require<SourcePackageManager>();
        ShowIcon(SourcePackage, package, package.IsOnSale && package.Product != null, package.Product?.productIcon);
    }

    private void ShowIcon(Icon icon, PackageManager package, bool isShown, Sprite? picture)
    {
        _root.UISetActive(icon.Button, isShown);
        // A hidden icon needs neither picture nor time, so the manager is not asked for its
        // remaining time.
        if (!isShown)
            return;
        if (picture != null)
            _root.UISetSprite(icon.Image, picture);
        _root.UISetText(icon.Timer, PackageClock.InBrief(package.GetRemainingTimeVisible()));
    }

    /// <summary>The names of an icon's parts, made once rather than every second.</summary>
    private sealed record Icon(string Name)
    {
        /// <summary>
        /// The name is the prefix of the element names: "bonusPackage" gives "bonusPackage_icon",
        /// "bonusPackage_image" and "bonusPackage_timer_text".
        /// </summary>
        public string Button { get; } = $"{Name}_icon";
        public string Image { get; } = $"{Name}_image";
        public string Timer { get; } = $"{Name}_timer_text";
    }
}
