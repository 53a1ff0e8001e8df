namespace Quillanor.Tools;

// The way from the start-up scene into the game.
public sealed partial class TestGame
{
    /// <summary>The current mode's id; none until the game scene has started.</summary>
    public string? Mode => Scene.Find<GameModeManager>()?.CurrentGameModeId;

    /// <summary>A game whose player has consented, on the first frame after the login.</summary>
    public static TestGame LoggedIn(HarnessOptions? options = null, Action<TestGame>? beforeLaunch = null)
    {
        var game = new TestGame(options, each =>
        {
            Preferences.SetInt(LegalManager.TermsOfServiceKey, 1);
            Preferences.SetInt(LegalManager.PrivacyKey, 1);
            beforeLaunch?.Invoke(each);
        });
        game.RunUntilLoggedIn();
        return game;
    }

    public T Service<T>() where T : ServiceBehaviour
    {
        Runtime.MakeCurrent();
        return ServiceContainer.Require<T>();
    }

    /// <summary>Restarts the game and waits for the login, as a player who comes back does.</summary>
    /// <inheritdoc cref="Harness.Restart"/>
    public void Reopen(TimeSpan away = default, bool crash = false)
    {
        Restart(away, crash);
        RunUntilLoggedIn();
    }

    public void RunUntilLoggedIn() =>
        RunUntil(() => Scene.Find<GameModeManager>()?.gameModeIdPrevious is not (null or GameModeIds.Legal));

    /// <summary>Waits for a new player's consent popup to come to rest.</summary>
    public void RunUntilConsentIsAsked()
    {
        RunUntil(() => Mode == GameModeIds.Legal);
        Run(1);
    }
}
