/*
 * Checks what the app reports by reading the two event files that the desktop analytics and
 * attribution services write into the data folder. Most tests bring a game to some state, act on
 * it and compare the lines, which the Events helpers turn from JSON into short text. A missing
 * file reads as no events, which is how silence is checked. The other tests cover the event file's
 * size and its behaviour on a failing disk, and settings files that are broken as a whole or in
 * one value.
 */
using Newtonsoft.Json.Linq;
using Quillanor.App;
using static Quillanor.Framework.AdEvent.Data;

namespace Quillanor.Tests.App;

public sealed class ReportingTests
{
    private static readonly CurrencyCause Cause = new("merge", "popBubble");

    [Fact]
    public void Nothing_is_noted_before_the_consent_and_a_player_registers_once()
    {
        using var game = new TestGame();
        game.RunUntilConsentIsAsked();
        // Neither this credit nor the sale below may turn up later either: the resource lines
        // expected at the end hold energy only.
        game.Service<CurrencyManager>().Credit(CurrencyIds.Coins, 5, Cause);
        game.Shop.onTrackBusinessEvent.Raise(new("USD", 99, "gems", "gems1", "shop"));
        Assert.Empty(Events(game));

        game.Click("legal_check");
        game.Click("legal_button");
        game.RunUntilLoggedIn();
        game.Service<CurrencyManager>().Debit(CurrencyIds.Energy, 5, Cause);
        // Five intervals away win back the 5 energy just spent, and the refill must be reported as
        // one line of 5, not five lines of 1.
        var interval = game.Service<CurrencyManager>().FindCurrencyDefinition(CurrencyIds.Energy)!.intervalDuration;
        game.Reopen(away: TimeSpan.FromSeconds(5 * interval));
        game.Run(1);

        // The first start registers and logs in; the reopened game only logs in.
        Assert.Equal(
            ["af_complete_registration af_registration_method=guest", "af_login", "af_login"],
            Events(game, DesktopAttribution.FileName));
        // The two parts of the cause become itemType and itemId. The refill has no cause from the
        // test and carries the game's own.
        Assert.Equal(
            [
                "resource flow=Sink currency=energy amount=5 itemType=merge itemId=popBubble",
                "resource flow=Source currency=energy amount=5 itemType=gameplay itemId=passiveIncome",
            ],
            Events(game).Where(line => line.StartsWith("resource")));
    }

    [Fact]
    public void Quests_tasks_lessons_purchases_and_videos_reach_both_services()
    {
        using var game = TestGame.OnMap();
        game.Service<QuestTaskManager>().FinishCurrentTaskStep("task1");
        game.SkipPast("wake_flowerbed");
        game.OpenShop();
        game.Buy("gems_5");
        var lesson = Content.Get<TutorialStepDefinitionCollection>().First().StepId;
        // The first id is in the tutorial collection and must be reported; the second is not and
        // must leave no line.
        Array.ForEach([lesson, "unlisted"], game.Tutorial.OnSequenceFinished.Raise);
        var videos = game.Service<RewardedVideoManager>();
        for (var i = 0; i < 5; i++)
        {
            game.RunUntil(() => videos.rewardedVideoAvailability);
            videos.ShowRewardedVideo("energy_pack");
            // The fourth video is closed after a second, so it is shown but not watched to its
            // end. That makes five impressions but four full views, and the watch count is
            // reported at the third view only.
            if (i == 3)
            {
                game.Run(1);
                game.Click("close", within: game.Element("advert"));
            }
            game.Run(6);
        }

        var (events, gems) = (Events(game), game.Product("gems_5").productId);
        // Each line must occur exactly once in the two files together. The same sale appears as
        // 1999 hundredths for analytics and as 19.99 for attribution.
        string[] once =
        [
            "progression status=Start progressionId=quest:wake_flowerbed",
            "progression status=Complete progressionId=quest:wake_flowerbed",
            "af_level_achieved af_level=wake_flowerbed af_score=1",
            "design eventId=task:task1",
            $"af_tutorial_completion af_tutorial_id={lesson}",
            $"business currency=USD amount=1999 itemType=gem_offers itemId={gems} cartType=shop",
            $"af_purchase af_currency=USD af_revenue=19.99 af_quantity=1 af_content_type={gems}",
        ];
        Assert.All(once, line => Assert.Single(events, line));
        Assert.DoesNotContain(events, line => line.Contains("unlisted"));
        Assert.Equal("rewarded_ad_watched watch_count=3", events.Single(line => line.StartsWith("rewarded_ad")));
        Assert.Equal(5, events.Count(line => line == "impression network=desktop placement=energy_pack"));
        Assert.Equal(5, events.Count(line => line.StartsWith("ad action=Show") && line.Contains("duration=")));
        Assert.Contains("wake_flowerbed Complete", game.Log.Lines);
    }

    [Fact]
    public void A_test_device_reports_nothing_but_gets_the_remote_values()
    {
        // The settings must be on disk before the launch, since the launch already logs the remote
        // value "b". The device's own id stands second in the list, so the whole list has to be
        // searched.
        using var game = TestGame.OnMap(beforeLaunch: each => each.WriteSettings(new()
        {
            testDeviceIds = ["another", Application.DeviceId],
            remoteValues = new() { ["QuestVariant"] = "b" },
        }));
        Assert.Empty(Events(game));

        // Changing the value alone announces nothing; raising Updated makes the app read and log
        // it again.
        ServiceSettings.Current.remoteValues["QuestVariant"] = "c";
        Runtime.Require<IRemoteValues>().Updated.Raise();

        Assert.Equal(
            ["Remote value QuestVariant: \"b\"", "Remote value QuestVariant: \"c\""],
            game.Log.Lines.Where(line => line.StartsWith("Remote value")));
    }

    [Fact]
    public void Trackers_filter_and_choose_the_form_of_their_reports()
    {
        using var game = TestGame.LoggedIn();
        var ad = new AdEvent.Data(AdAction.FailedShow, AdType.Video, "sdk", "here", 0, duration: 0, NoAdReason.Offline);
        var levels = Scene.Add(new AnalyticsLevelProgressionTracker { eventName = "level{level}", levels = [12] });
        var social = Scene.Add(new SocialLevelProgressionTracker { levels = [12] });
        // The login has already left lines in the file, so only those after this count belong to
        // the trackers.
        var before = Events(game, DesktopAnalytics.FileName).Count;

        // One event in three forms: a duration above zero wins over the error, without one the
        // reason is given, and with neither the line ends at the placement.
        Array.ForEach(
            [ad with { duration = 3 }, ad, ad with { noAdReason = NoAdReason.Undefined }],
            Scene.Require<AnalyticsAdEventTracker>().Track);
        // Level 11 is not in the list and leaves no line. Level 12 fills the {level} mark with
        // three digits, as level012.
        levels.Track(11, LevelProgressionStatus.Start);
        levels.Track(12, LevelProgressionStatus.Fail);

        const string Ad = "ad action=FailedShow type=Video sdkName=sdk placement=here";
        Assert.Equal(
            [$"{Ad} duration=3", $"{Ad} error=Offline", Ad, "progression status=Fail progressionId=level012"],
            Events(game, DesktopAnalytics.FileName).Skip(before));
        Assert.Equal((null, "12"), (social.Track(11), social.Track(12)?["level"]));
    }

    [Fact]
    public void An_event_file_stays_bounded_and_a_full_disk_costs_one_warning()
    {
        var files = new FailingFileSystem();
        using var game = new Harness(new() { Files = files });
        var file = new EventFile("events");

        // A million characters in all, so the file has to be turned over many times, and only one
        // older file may remain.
        for (var i = 0; i < 100; i++)
            file.Append("filler", new string('x', 10_000));
        // The failing disk still takes part of the text, so a torn "lost" line stays in the file.
        // Two failed appends in a row may cost only one warning.
        files.Fails = (_, _) => true;
        file.Append("lost", new string('y', 200));
        file.Append("lost", new string('z', 200));
        files.Fails = (_, _) => false;
        // The next entry has to begin on a new line. Joined to the torn one, it could not be
        // parsed below.
        file.Append("kept", 3);

        Assert.Equal(["events", "events.1"], files.Disk.Texts.Keys.Select(Path.GetFileName).Order());
        // A file may pass its limit by the entry that fills it: 10,000 characters of filler and
        // what is written around them.
        Assert.All(files.Disk.Texts.Values, text => Assert.InRange(text.Length, 1, EventFile.FullLength + 11_000));
        Assert.Single(game.Log.Warnings);
        // The ending picks the current file, as the older one ends in ".1".
        var lines = files.Disk.Texts.Single(each => each.Key.EndsWith("events")).Value.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var (halves, whole) = (lines.Where(line => line.Contains("\"lost\"")), lines.Where(line => !line.Contains("\"lost\"")));
        Assert.NotEmpty(halves);
        Assert.All(whole, line => JObject.Parse(line));
        Assert.Equal("kept", (string?)JObject.Parse(lines[^1])["event"]);
    }

    /// <summary>
    /// The first text is not JSON at all. The second is valid but holds null where lists, maps and
    /// texts belong, which must not stop the launch or the login report.
    /// </summary>
    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"testDeviceIds":null,"surveyUrls":{"first_impressions":null},"remoteValues":null,"reviewUrl":null}""")]
    public void A_faulty_settings_file_counts_as_none(string text)
    {
        using var game = TestGame.OnMap(
            beforeLaunch: each => each.Files.WriteText(Path.Combine(each.DataFolder, ServiceSettings.FileName), text));

        Assert.Contains("af_login", Events(game));
    }

    [Fact]
    public void A_wrongly_typed_setting_costs_only_itself_and_is_logged()
    {
        using var game = new Harness();
        // A list stands where saveStoreUrl needs a text, so that setting falls back to empty. In
        // testDeviceIds only the middle entry is dropped, and "a" and "c" remain in order.
        game.Files.WriteText(
            Path.Combine(game.DataFolder, ServiceSettings.FileName),
            """{"saveStoreUrl":[7],"reviewUrl":"https://review.example","testDeviceIds":["a",{"b":1},"c"],"surveyUrls":[]}""");

        var settings = ServiceSettings.Current;

        Assert.Equal(("", "https://review.example"), (settings.saveStoreUrl, settings.reviewUrl));
        Assert.Equal(["a", "c"], settings.testDeviceIds);
        Assert.Contains("saveStoreUrl", Assert.Single(game.Log.Warnings));
    }

    /// <summary>
    /// Analytics lines come first, then attribution lines, so the order tells nothing about time
    /// across the two files.
    /// </summary>
    private static List<string> Events(TestGame game) =>
        [.. Events(game, DesktopAnalytics.FileName), .. Events(game, DesktopAttribution.FileName)];

    /// <summary>Each line of a file as "event name=value ...".</summary>
    private static List<string> Events(TestGame game, string fileName)
    {
        var path = Path.Combine(game.DataFolder, fileName);
        // Without TrimEnd the newline after the last entry would give an empty line, on which the
        // JSON parser throws.
        return game.Files.Exists(path) ? [.. game.Files.ReadText(path).TrimEnd().Split('\n').Select(Describe)] : [];

        static string Describe(string line)
        {
            var entry = JObject.Parse(line);
            // Null values are left out, so an event "ad" with action "Show" and a null error reads
            // "ad action=Show".
            var values = entry["data"]!.Children<JProperty>().Where(each => each.Value.Type != JTokenType.Null);
            return string.Join(' ', values.Select(each => $"{each.Name}={each.Value}").Prepend($"{entry["event"]}"));
        }
    }
}
