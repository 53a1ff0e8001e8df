/*
 * Lists the templates from which the package and offer managers are made, each filled from its own
 * part of the schedule. The settings are read inside the lambdas, so they are fetched when a
 * manager is created and not when Managers is called. The popup ids given here must match those in
 * PackageTemplates, or a manager would ask for a popup that does not exist.
 */
namespace Quillanor.App;

/// <summary>The managers of the packages and offers, set up from the <see cref="OfferSchedule"/>.</summary>
internal static class PackageServices
{
    /// <summary>
    /// A property and not a stored value: it asks Content at each read, so the schedule has to be
    /// available only once a manager is created.
    /// </summary>
    private static OfferSchedule Schedule => Content.Get<OfferSchedule>();

    /// <summary>
    /// The bonus and visitor managers get no popupId, as their ids are constants on their own
    /// classes. The special offer's manager takes no settings; its condition and duration go to the
    /// card built by OfferTemplates.SpecialOffer.
    /// </summary>
    public static Template[] Managers() =>
    [
        Template.Of(() => new StarterPackageManager
        {
            popupId = PackageTemplates.StarterId,
            StarterPackageDefinition = Schedule.Starter.Product,
            conditionalQuest = Schedule.Starter.After,
            durationInSeconds = Schedule.Starter.Seconds,
            showPopupSecondsAfterSessionStart = Schedule.Starter.QuietSecondsOfSession,
        }),
        Template.Of(() => new EnergySoftMaxAmountPackageManager
        {
            popupId = PackageTemplates.EnergyCapId,
            energySoftMaxAmountPackage = Schedule.EnergyCap.Product,
            currencyGoneEmptyNeeded = Schedule.EnergyCap.TimesRunOut,
            durationInSeconds = Schedule.EnergyCap.Seconds,
        }),
        Template.Of(() => new SourcePackageManager
        {
            popupId = PackageTemplates.SourceId,
            sourcePackageDefinitions = Schedule.Source.Products,
            onSpawnerEmptied = Content.Get<MergeSlotEvent>("source_emptied"),
            amountEmptiedNeeded = Schedule.Source.TimesEmptied,
            durationInSeconds = Schedule.Source.Seconds,
        }),
        Template.Of(() => new BonusPackageManager
        {
            bonusPackageGroups = Schedule.BonusGroups,
        }),
        Template.Of(() => new CharacterPackageManager
        {
            characterPackageGroups = Schedule.Visitors.Groups,
            conditionalQuests = Schedule.Visitors.AfterAnyOf,
            earliestStartTime = Schedule.Visitors.EarliestStart,
            latestStartTime = Schedule.Visitors.LatestStart,
            packageTillTime = Schedule.Visitors.Until,
            teleportWaypointId = Schedule.Visitors.Waypoint,
        }),
        Template.Of(() => new BoosterOfferManager
        {
            availableProducts = Schedule.Booster.Products,
            offerCondition = Schedule.Booster.Condition,
            timeConfigBySession = Schedule.Booster.Delays,
            offerDuration = Schedule.Booster.Duration,
        }),
        Template.Of<SpecialResourceOfferManager>(),
    ];
}
