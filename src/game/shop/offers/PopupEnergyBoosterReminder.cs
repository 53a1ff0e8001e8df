namespace Quillanor.Game;

/// <summary>Warns that a timed raise of the energy cap is about to end, and leads to where the next one is sold.</summary>
public sealed class PopupEnergyBoosterReminder : PopupBehaviour
{
    public void OnClickShop()
    {
        PopupShop.ShowSection("energy");
        Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var (root, texts) = (Owner.Require<UIRoot>(), ServiceContainer.Require<LocalizationManager>());
        root.UISetText("title", texts.GetLoca("energy_booster_running_out"));
        root.UISetText("description", texts.GetLoca("energy_booster_running_out_description"));
        root.UISetText("duration_text", texts.GetLoca("for_7_days"));
    }
}
