namespace Quillanor.Game;

/// <summary>Shows the element "bonusPackages", with the time left, if a bonus group is current when its popup opens.</summary>
public sealed class UIShopCategoryGroupList : UIRoot
{
    private static BonusPackageManager Bonus => ServiceContainer.Require<BonusPackageManager>();

    public void CheckBonusPackagesVisibility()
    {
        var isCurrent = Bonus.GetCurrentBonusPackageGroup() != null;
        UISetActive("bonusPackages", isCurrent);
        CancelCalls();
        if (isCurrent)
            CallEvery(1, UpdateBonusPackageTimer);
    }

    public void UpdateBonusPackageTimer()
    {
        if (Bonus.GetCurrentBonusPackageGroup() != null)
            UISetText("bonusPackageTimer", PackageClock.InBrief(Bonus.GetRemainingTimeVisible()));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CheckBonusPackagesVisibility();
    }
}
