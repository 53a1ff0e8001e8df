/*
 * Shows the shop's packages and offers, on the map, in their popups and in the shop.
 * EverythingOnOffer moves the clock and the package managers to a point where the offers run
 * together, and most shots start from it. Popup and Open then bring up one offer by its id, and
 * two further shots go on to buy something. The starter package is opened on a fresh map instead,
 * before any time has passed.
 */
using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>The packages and offers, on a day when all of them are running.</summary>
public sealed class PackageShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("map-offers", EverythingOnOffer),
        new("popup-starter_package", options => Open(TestGame.OnMap(options).UnlockPackages(), PackageTemplates.StarterId)),
        Popup(PackageTemplates.EnergyCapId),
        Popup(PackageTemplates.SourceId),
        Popup(BonusPackageManager.PopupId),
        Popup(CharacterPackageManager.PopupId),
        Popup(PopupBoosterOffer.Id),
        Popup("energy_booster_reminder"),
        new("shop-bonus", BonusSection),
        new("map-visitor-arrives", VisitorArrives),
        new("merge-special-offer", SpecialOffer),
    ];

    /// <summary>
    /// One id gives both the shot's name and the popup to open.
    /// </summary>
    private static Shot Popup(string id) => new($"popup-{id}", options => Open(EverythingOnOffer(options), id));

    private static TestGame Open(TestGame game, string popupId)
    {
        game.OpenPopup(popupId);
        return game;
    }

    /// <summary>All but the starter package, which must be over for the bonus groups to begin.</summary>
    private static TestGame EverythingOnOffer(HarnessOptions options)
    {
        var game = TestGame.OnMap(options).UnlockPackages().ComeBack(TimeSpan.FromHours(1));
        // Each jump is longer than a day, so every one reaches a new date: 125 hours in all.
        for (var i = 0; i < 5; i++)
            game.After(TimeSpan.FromHours(25));

        var hive = new MergeSlot();
        hive.Set(game.Item("Hive3"));
        // This slot is on no board. Its count is set to the schedule's own threshold, so the
        // manager sees a source emptied often enough for its package.
        hive.CountEmptied = game.Schedule.Source.TimesEmptied;
        game.Service<SourcePackageManager>().UpdatePackageStatus(hive);
        game.Service<EnergySoftMaxAmountPackageManager>().UpdatePackageStatus();
        game.Service<PopupManager>().HideAll();
        game.Service<SessionManager>().UpdateLastActive();
        game.After(TimeSpan.FromMinutes(16)).Run(1);
        return game;
    }

    private static TestGame BonusSection(HarnessOptions options)
    {
        var game = EverythingOnOffer(options);
        game.OpenShop("bonusPackages");
        game.Buy("midnight_snack");
        game.Run(3);
        return game;
    }

    private static TestGame VisitorArrives(HarnessOptions options)
    {
        var game = Open(EverythingOnOffer(options), CharacterPackageManager.PopupId);
        game.Buy("invite_fern");
        game.Run(2);
        return game;
    }

    private static TestGame SpecialOffer(HarnessOptions options) =>
        TestGame.OnMap(options).GoToBoard().After(TimeSpan.FromMinutes(16));
}
