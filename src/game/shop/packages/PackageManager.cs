namespace Quillanor.Game;

/// <summary>A manager that promotes products for a limited time, and may open their popup unasked.</summary>
public abstract class PackageManager : ServiceBehaviour
{
    protected static ShopManager Shop => ServiceContainer.Require<ShopManager>();
    protected static PopupManager Popups => ServiceContainer.Require<PopupManager>();
    protected static GameModeManager Modes => ServiceContainer.Require<GameModeManager>();

    /// <summary>The modes' events cannot tell: they also announce the map when it has handed over to a quest at once.</summary>
    protected static bool IsOnMap => Modes.CurrentGameModeId == GameModeIds.Main;

    protected static TimeSpan TimeInSession => Clock.Now - ServiceContainer.Require<SessionManager>().GetLastSessionStart();

    /// <summary>The whole seconds for which the offer still stands.</summary>
    public abstract int GetRemainingTimeVisible();
}
