/*
 * Works out, without playing, what the map is sure to hold when each step runs. The constructor
 * reads the new map and boils every quest down to its net effect on the things it touches.
 * FindProblems then takes each step with the outcome of the steps before it in the same quest.
 * That outcome decides where it knows the thing; otherwise IsSureAtStart weighs the new map and
 * the other quests, using PlayOrder. Names that no quest can change are checked apart, by
 * FindUnknownDetail.
 */
namespace Quillanor.Tools;

/// <summary>Proves that every step finds what it looks up, in every order in which the quests can be played.</summary>
public sealed class StepProof(QuestChapterCollection story, PlayOrder order)
{
    private readonly HashSet<Thing> _onNewMap = StepNeeds.OnNewMap();

    /// <summary>For each quest, whether it leaves each thing that it touches on the map or off it.</summary>
    private readonly Dictionary<QuestDefinition, Dictionary<Thing, bool>> _outcomes =
        story.Quests.Distinct().ToDictionary(quest => quest, quest => OutcomeOf(quest.steps));

    /// <summary>
    /// Take(step.Index) leaves out the step itself, so what a step brings cannot meet its own need.
    /// </summary>
    public IEnumerable<(Asset Where, string Why)> FindProblems() =>
        from quest in _outcomes.Keys
        from step in quest.steps.Index()
        from why in FindProblems(quest, step.Item, OutcomeOf(quest.steps.Take(step.Index)))
        select ((Asset)quest, $"{step.Item}: {why}");

    private static Dictionary<Thing, bool> OutcomeOf(IEnumerable<QuestStepDefinition> steps)
    {
        // The last change wins: a lamp placed and then removed ends as false. A thing that no step
        // touches has no entry, which is different from false.
        Dictionary<Thing, bool> outcome = [];
        foreach (var (thing, isThere) in steps.SelectMany(StepNeeds.ChangesOf))
            outcome[thing] = isThere;
        return outcome;
    }

    private IEnumerable<string> FindProblems(QuestDefinition quest, QuestStepDefinition step, Dictionary<Thing, bool> soFar)
    {
        foreach (var thing in StepNeeds.Of(step).Where(thing => !IsSure(thing, isThere: true)))
            yield return $"the {thing} is not sure to be on the map by then";
        // Being unsure is enough for a report, since the id must be sure to be free. Placing the
        // same id twice in one quest, with no removal between, fails here too.
        if (step is QuestStepPlaceObject place && !IsSure(new Thing(ThingKind.DecorationId, place.decorationId), isThere: false))
            yield return $"there may be a \"{place.decorationId}\" already; give this one a decorationId of its own";
        if (FindUnknownDetail(step) is { } unknown)
            yield return $"there is no {unknown}";

        bool IsSure(Thing thing, bool isThere) =>
            soFar.TryGetValue(thing, out var known) ? known == isThere : IsSureAtStart(quest, thing, isThere);
    }

    /// <summary>
    /// It was so at some point before the quest, and whoever can have undone that is sure to have been undone in turn.
    /// </summary>
    private bool IsSureAtStart(QuestDefinition quest, Thing thing, bool isThere)
    {
        // Makers leave the thing as wanted and are sure to be complete before this quest.
        var makers = QuestsLeaving(thing, isThere).Where(maker => order.IsBefore(maker, quest)).ToList();
        // Spoilers leave it the other way. Only those sure to come after this quest are ruled out,
        // so one with no fixed order still counts.
        var spoilers = QuestsLeaving(thing, !isThere).Where(spoiler => spoiler != quest && !order.IsBefore(quest, spoiler));
        // If A removes a lamp, B puts it back and C needs it, C is sure only when A is before B
        // and B before C. With A and B in no fixed order, A might come last.
        return (_onNewMap.Contains(thing) == isThere || makers.Count > 0)
            && spoilers.All(spoiler => makers.Exists(maker => order.IsBefore(spoiler, maker)));
    }

    private IEnumerable<QuestDefinition> QuestsLeaving(Thing thing, bool isThere) =>
        _outcomes.Where(each => each.Value.TryGetValue(thing, out var left) && left == isThere).Select(each => each.Key);

    /// <summary>The names that do not depend on the moment: kinds, looks, moods and animations.</summary>
    private string? FindUnknownDetail(QuestStepDefinition step) => step switch
    {
        QuestStepPlaceObject { objectTemplate: null } place => $"kind of decoration \"{place.decorationAssetId}\"",
        QuestStepReplaceVariant replace when SampleOf(replace.targetId)?.IsVariantSelectable(replace.targetVariantId) == false =>
            $"look {replace.targetVariantId} that \"{replace.targetId}\" can be given",
        QuestStepChooseOption choose when SampleOf(choose.targetName) is { } sample && !HasChoice(sample) =>
            $"look of \"{choose.targetName}\" to choose",
        QuestStepPlayCharacterAnimation play => FindUnknownParameter(play.characterId, play.animation),
        QuestStepSetCharacterAnimationParam set => FindUnknownParameter(set.characterId, set.paramName),
        QuestStepStory line =>
            FindUnknownMood(line.characterLeft, line.characterLeftMood)
                ?? FindUnknownMood(line.characterRight, line.characterRightMood),
        _ => null,
    };

    /// <summary>
    /// Null when neither the scene nor a placing step has such a decoration. The checks of looks
    /// then stay silent, as the missing target is a matter for IsSure.
    /// </summary>
    private DecorationAsset? SampleOf(string name) =>
        Scene.FindObject(name)?.Get<DecorationAsset>()
        ?? story.Quests.SelectMany(quest => quest.steps).OfType<QuestStepPlaceObject>()
            .FirstOrDefault(place => place.objectName == name)?.objectTemplate?.Peek<DecorationAsset>();

    private static bool HasChoice(DecorationAsset decoration) =>
        decoration.decorationVariants.Exists(look => look is { isSelectable: true });

    private static string? FindUnknownParameter(string characterId, string name)
    {
        var character =
            Scene.Require<CharacterManager>().characterDefinitions.FindById(characterId)?.template?.Peek<CharacterComponent>();
        // Any missing link, from an unknown character to a model without a state machine, ends in
        // null and is reported as an unknown animation.
        return character?.model?.Get<AnimationStateMachine>()?.FindParameter(name) == null
            ? $"animation \"{name}\" for \"{characterId}\""
            : null;
    }

    /// <summary>
    /// A side without a character, or with an empty mood, has nothing to look up and passes.
    /// </summary>
    private static string? FindUnknownMood(QuestCharacterDefinition? character, string mood) =>
        character == null || mood.Length == 0 || character.FindImage(mood) != null
            ? null
            : $"mood \"{mood}\" for \"{character.id}\"";
}
