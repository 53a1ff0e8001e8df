/*
 * Follows the launch from the check for updates to the consent screen, or to a halt before it. A
 * scripted store stands in for the real one: a test launches the game through it, gives an answer
 * or an error, then sets its status as an update would. A null game mode shows that the game has
 * not gone on to load. The last test runs the dummy helper without the store.
 */
namespace Quillanor.Tests.App;

public sealed class StartupTests
{
    private readonly ScriptedStore _store = new();

    [Theory]
    [InlineData(StoreUpdateAvailability.UpdateNotAvailable)]
    [InlineData(StoreUpdateAvailability.Unknown)]
    public void Without_an_update_the_game_loads_behind_a_percentage(StoreUpdateAvailability answer)
    {
        using var game = _store.Launch();
        game.Run(1);
        Assert.Contains("Looking for updates …", game.Texts());

        _store.Answer(answer);

        // Each text must equal the whole label, so "10%" does not pass for "0%". The waits run in
        // turn, so 90% must be seen after 0%.
        game.RunUntil(() => game.Texts().Contains("0%"));
        game.RunUntil(() => game.Texts().Contains("90%"));
        game.RunUntilConsentIsAsked();
    }

    /// <summary>
    /// A missing store is no error, while code 3 must log exactly one. The game loads in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(StoreUpdateError.StoreNotFound, 0)]
    [InlineData(3, 1)]
    public void A_failed_check_loads_the_game_and_is_logged_unless_there_is_no_store(int code, int errors)
    {
        using var game = _store.Launch();

        _store.Fail(new StoreUpdateError(code, "trouble"));

        Assert.Equal(errors, game.Log.TakeErrors().Count);
        game.RunUntilConsentIsAsked();
    }

    [Fact]
    public void An_available_update_is_offered_shows_its_progress_and_is_offered_again_when_cancelled()
    {
        using var game = _store.Launch();
        _store.Answer(StoreUpdateAvailability.UpdateAvailable);
        // Step counts frames and Run counts seconds; two frames are enough for the answer to reach
        // the screen.
        game.Step(2);
        game.Click("update_button");

        (_store.Status, _store.DownloadProgress) = (StoreUpdateStatus.Downloading, 0.42f);
        game.Step(2);
        Assert.Contains("Downloading ...", game.Texts());
        Assert.Equal(0.42f, game.Element("fill").Require<Image>().FillAmount);

        _store.Status = StoreUpdateStatus.Canceled;
        game.Run(1);
        Assert.True(game.IsShown("update_button"));
        // Still one update started: after a cancel, the offer waits for another click instead of
        // starting again by itself.
        Assert.Equal((1, null), (_store.UpdatesStarted, game.Mode));
    }

    [Fact]
    public void A_mandatory_update_starts_by_itself_and_again_when_cancelled()
    {
        using var game = _store.Launch();
        _store.Answer(StoreUpdateAvailability.DeveloperTriggeredUpdateInProgress);
        game.Step(2);

        _store.Status = StoreUpdateStatus.Canceled;
        game.Run(1);

        // Two starts without a click: one on the store's answer and one after the cancel.
        Assert.Equal((2, null), (_store.UpdatesStarted, game.Mode));
    }

    [Fact]
    public void After_a_failed_update_the_game_loads_as_it_is()
    {
        using var game = _store.Launch();
        _store.Answer(StoreUpdateAvailability.UpdateAvailable);
        game.Step(2);
        game.Click("update_button");

        // An optional update that fails does not hold the game back, unlike the mandatory one in
        // the next test.
        _store.Status = StoreUpdateStatus.Failed;

        game.RunUntilConsentIsAsked();
    }

    [Fact]
    public void A_mandatory_update_that_has_failed_waits_to_be_tried_again()
    {
        using var game = _store.Launch();
        _store.Answer(StoreUpdateAvailability.DeveloperTriggeredUpdateInProgress);
        game.Step(2);

        _store.Status = StoreUpdateStatus.Failed;
        game.Run(1);
        // Failure differs from a cancel here: nothing restarts by itself, and the count goes from
        // 1 to 2 only with the click.
        Assert.Equal((1, null), (_store.UpdatesStarted, game.Mode));

        game.Click("update_button");
        Assert.Equal(2, _store.UpdatesStarted);
    }

    [Fact]
    public void The_dummy_update_counts_to_the_end_and_quits()
    {
        using var game = new Harness();
        var (helper, script) = (new DummyUpdateHelper(), Scene.Add(new DummyScript()));
        List<float> progress = [];

        // The check and the update run as one routine, in that order, and each step of the update
        // adds its progress to the list.
        script.StartRoutine(helper.CheckForUpdate().Concat(helper.DoImmediateUpdate(step => progress.Add(step.Progress))));
        game.RunUntil(() => game.Runtime.IsQuitRequested);

        Assert.Equal(UpdateAvailabilityResult.UpdateAvailability.UpdateAvailable, helper.GetUpdateAvailability().Availability);
        Assert.Equal((100, 1f), (progress.Count, progress[^1]));
    }
}
