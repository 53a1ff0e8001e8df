/*
 * Holds the settings of the timed packages and offers as one asset, with a nested class of terms
 * for each kind. PackageServices copies most of them into the managers, and OfferTemplates reads
 * the special offer's terms itself. AtLeast sets the lower bound of a single number, while
 * FindProblems covers what depends on whole lists.
 */
namespace Quillanor.App;

/// <summary>When the packages and offers come, and for how long. Their managers tell what each setting means.</summary>
public sealed class OfferSchedule : Asset, IContentRules
{
    public required StarterTerms Starter { get; init; }
    public required EnergyCapTerms EnergyCap { get; init; }
    public required SourceTerms Source { get; init; }
    public required List<BonusPackageGroup> BonusGroups { get; init; }
    public required VisitorTerms Visitors { get; init; }
    public required BoosterTerms Booster { get; init; }
    public required SpecialTerms Special { get; init; }

    /// <summary>
    /// An iterator: nothing is checked until the result is enumerated, and one problem does not
    /// stop the later checks.
    /// </summary>
    public IEnumerable<string> FindProblems()
    {
        // The sorted ids must be exactly 1 to Count. The order in the list is free, so 2, 1, 3
        // passes, while 1, 1, 2 and 1, 3 fail. An empty list passes.
        if (!BonusGroups.Select(group => group.groupId).Order().SequenceEqual(Enumerable.Range(1, BonusGroups.Count)))
            yield return "the bonus groups must be numbered 1, 2, 3, ... to come round again";
        if (Booster.Delays.Count == 0 || Booster.Products.Count == 0)
            yield return "the booster offer needs a delay and a product";
        // The pattern looks at the first reward only, and a product without rewards fails it too.
        foreach (var product in Source.Products.Where(product => product.productRewards is not [ProductRewardResource, ..]))
            yield return $"the first reward of {product.Name} must be its source";
    }

    public sealed class StarterTerms
    {
        public required ProductDefinition Product { get; init; }
        public required QuestDefinition After { get; init; }
        [AtLeast(1)] public required int Seconds { get; init; }
        /// <summary>
        /// Not required, unlike its neighbours: left out, it is 0, which the bound allows.
        /// </summary>
        [AtLeast(0)] public int QuietSecondsOfSession { get; init; }
    }

    public sealed class EnergyCapTerms
    {
        public required ProductDefinition Product { get; init; }
        [AtLeast(1)] public required int TimesRunOut { get; init; }
        [AtLeast(1)] public required int Seconds { get; init; }
    }

    public sealed class SourceTerms
    {
        public required List<ProductDefinition> Products { get; init; }
        [AtLeast(1)] public required int TimesEmptied { get; init; }
        [AtLeast(1)] public required int Seconds { get; init; }
    }

    public sealed class VisitorTerms
    {
        public required List<CharacterPackageGroup> Groups { get; init; }
        public required List<QuestDefinition> AfterAnyOf { get; init; }
        public required TimeConfig EarliestStart { get; init; }
        public required TimeConfig LatestStart { get; init; }
        public required TimeConfig Until { get; init; }
        public required string Waypoint { get; init; }
    }

    public sealed class BoosterTerms
    {
        public required List<ProductDefinition> Products { get; init; }
        public required RuntimeCondition Condition { get; init; }
        public required List<TimeConfig> Delays { get; init; }
        public required TimeConfig Duration { get; init; }
    }

    /// <summary>
    /// These go to the card's SpecialResourceOffer in OfferTemplates; the special offer's manager
    /// is made without settings.
    /// </summary>
    public sealed class SpecialTerms
    {
        public required RuntimeCondition Condition { get; init; }
        public required TimeConfig Duration { get; init; }
    }
}
