using Quillanor.App;

namespace Quillanor.Tools;

// A quiet place to try popups, counters and effects.
public sealed partial class TestGame
{
    /// <summary>A game whose services run while no mode does anything, with only the counters on the screen.</summary>
    public static TestGame WithCounters(HarnessOptions? options = null)
    {
        var game = new TestGame(options);
        game.RunUntilConsentIsAsked();
        game.Service<GameModeManager>().SetGameModeSwitchable(false);
        game.Service<PopupManager>().HideAll();
        var meadow = Kit.Background("backgrounds/merge");
        Scene.Add(Kit.Overlay("counter_stage", Layers.Counters, meadow, CounterTemplates.Counters()));
        game.Run(2);
        return game;
    }

    /// <summary>Opens a popup and waits for it to come to rest.</summary>
    public PopupBehaviour OpenPopup(string popupId, PopupArgs? args = null)
    {
        var popup = Service<PopupManager>().Show(popupId, args)
            ?? throw new InvalidOperationException($"\"{popupId}\" did not open.");
        Run(1);
        return popup;
    }
}
