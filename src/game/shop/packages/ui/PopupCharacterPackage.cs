namespace Quillanor.Game;

/// <summary>Presents this week's visitors, counts down, and goes when their time is up.</summary>
public sealed class PopupCharacterPackage : PopupBehaviour
{
    /// <inheritdoc cref="PopupPremiumPackage.Dismiss"/>
    public void Dismiss()
    {
        PackageCooldown.Character.Start();
        Hide();
    }

    public override void Show()
    {
        base.Show();
        var packages = ServiceContainer.Require<CharacterPackageManager>();
        StartRoutine(Countdown.Of(packages.GetRemainingTimeVisible, UpdateTimer, Dismiss));
    }

    private void UpdateTimer(int seconds) =>
        Owner.Require<UIRoot>().UISetText("characterPackageTimer", PackageClock.InBrief(seconds));
}
