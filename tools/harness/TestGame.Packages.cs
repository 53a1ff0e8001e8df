using Quillanor.App;

namespace Quillanor.Tools;

// Getting to the packages and offers.
public sealed partial class TestGame
{
    public OfferSchedule Schedule
    {
        get
        {
            Runtime.MakeCurrent();
            return Content.Get<OfferSchedule>();
        }
    }

    /// <summary>Lets time pass in the running game, and gives all that looks once a second its turn.</summary>
    public TestGame After(TimeSpan span)
    {
        Clock.Advance(span);
        Run(1.1);
        return this;
    }

    /// <summary>Closes the game, opens it later, and waits on the map until the store has connected and the icons know.</summary>
    public TestGame ComeBack(TimeSpan away)
    {
        Reopen(away);
        RunUntil(() => IsOnMap && Shop.IsInitialized);
        Run(1.1);
        return this;
    }

    /// <summary>Goes to the board and back, which is when the packages' popups take their chance.</summary>
    public void ReturnToMap()
    {
        GoToBoard();

        // A weekly event that has announced itself on the way would keep them all closed.
        Scene.Find<WeeklyEventPopup>()?.HideComplete();
        Service<GameModeManager>().SwitchTo(GameModeIds.Main);
        Run(1.1);
    }

    /// <summary>Plays the story far enough for the starter package and the visitors, and lets the icons notice.</summary>
    public TestGame UnlockPackages()
    {
        SkipPast(Schedule.Starter.After.questId).SkipPast(Schedule.Visitors.AfterAnyOf[0].questId).After(TimeSpan.Zero);
        Service<PopupManager>().HideAll();
        return After(TimeSpan.Zero);
    }

    /// <summary>Taps a source with its last charge in it.</summary>
    public void EmptySource(int x, int y)
    {
        var source = Board.GetSlot(new Vector2Int(x, y));
        (source.Charges, source.LastProduced) = (1, Clock.Now.LocalDateTime);
        Use(x, y);
        Run(1);
    }

    /// <summary>Taps a source with the last of the energy.</summary>
    public void RunOutOfEnergy(int x, int y)
    {
        SetBalance(CurrencyIds.Energy, 1);
        Use(x, y);
        Run(1);
    }
}
