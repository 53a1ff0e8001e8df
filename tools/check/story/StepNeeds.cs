/*
 * Describes quest steps by the things they touch on the map, each a kind paired with a name. Of
 * gives what must be there before a step runs, ChangesOf what the step brings or takes away, and
 * OnNewMap what is there to begin with. StepProof compares the three, which works because a Thing
 * is a value: two are equal when kind and name are. OnNewMap and the parts of a removed object are
 * read from the live scene, so the results depend on what it holds at the time of the call.
 */
namespace Quillanor.Tools;

/// <summary>
/// The same name under two kinds makes two different things, so a need is met only by a change
/// recorded under the same kind.
/// </summary>
public enum ThingKind
{
    /// <summary>Any scene object, by its name.</summary>
    Object,

    /// <summary>A decoration, by its object's name.</summary>
    Decoration,

    /// <summary>
    /// The decorationId of a decoration, which can differ from the name of its object.
    /// </summary>
    DecorationId,
    Character,
    Waypoint,
    Room,
    Area,
}

/// <summary>Something that a step looks up by name.</summary>
public readonly record struct Thing(ThingKind Kind, string Name)
{
    public override string ToString() => $"{Kind.ToString().ToLowerInvariant()} \"{Name}\"";
}

/// <summary>What each kind of step looks up on the map, and what it brings there or takes away.</summary>
public static class StepNeeds
{
    /// <summary>What a new game's map has.</summary>
    public static HashSet<Thing> OnNewMap() =>
    [
        .. Things(
            ThingKind.Object, Scene.Require<WorldMapComponent>().Owner.Subtree(includeInactive: false).Select(each => each.Name)),
        .. Things(ThingKind.Decoration, Scene.FindAll<DecorationAsset>().Select(each => each.Owner.Name)),
        .. Things(ThingKind.DecorationId, Scene.FindAll<DecorationAsset>().Select(each => each.decorationId)),
        .. Things(ThingKind.Character, Scene.FindAll<CharacterComponent>().Select(each => each.characterId)),
        .. Things(ThingKind.Waypoint, Scene.FindAll<WaypointComponent>().Select(each => each.waypointId)),
        .. Things(ThingKind.Room, Scene.FindAll<WorldMapRoomComponent>().Select(each => each.roomId)),
        .. Things(ThingKind.Area, Scene.FindAll<WorldMapAreaComponent>().Select(each => each.areaId)),
    ];

    /// <summary>
    /// A step type without an arm here needs nothing, so StepProof reports no missing target for
    /// it.
    /// </summary>
    public static IEnumerable<Thing> Of(QuestStepDefinition step) => step switch
    {
        QuestStepChooseOption choose => [new(ThingKind.Decoration, choose.targetName)],
        QuestStepReplaceVariant replace => [new(ThingKind.Decoration, replace.targetId)],
        QuestStepRemoveObject remove => [new(ThingKind.Decoration, remove.targetId)],
        QuestStepPlaceObject place => [new(ThingKind.Object, place.targetId)],
        QuestStepMoveCamera move => [new(ThingKind.Object, move.targetId)],
        QuestStepOpenRoom open => [new(ThingKind.Room, open.roomId)],
        QuestStepUnlockRoom unlock => [new(ThingKind.Room, unlock.roomId)],
        QuestStepSetActiveArea set => [new(ThingKind.Area, set.areaId)],
        QuestStepSpawnCharacter spawn => IfNamed(ThingKind.Waypoint, spawn.spawnAtWaypointId),
        QuestStepBubble bubble => [Character(bubble.characterId)],
        QuestStepPlayCharacterAnimation play => [Character(play.characterId)],
        QuestStepSetCharacterAnimationParam set => [Character(set.characterId)],
        QuestStepMoveCharacter move =>
        [
            Character(move.characterId),
            new(ThingKind.Waypoint, move.targetId),
            .. IfNamed(ThingKind.Waypoint, move.autoTeleportWaypointId),
        ],
        QuestStepCharacterLookAt look =>
        [
            Character(look.characterId),
            .. IfNamed(ThingKind.Character, look.targetCharacterId),
            .. IfNamed(ThingKind.DecorationId, look.targetDecorationId),
            .. IfNamed(ThingKind.Object, look.targetId),
        ],
        _ => [],
    };

    /// <summary>
    /// True marks a thing brought, false one taken away. A spawned character is recorded twice,
    /// since steps look it up by character id or as an object of that name. A placed object whose
    /// name differs from its id is recorded by its id alone, because neither name holds both before
    /// and after a restart.
    /// </summary>
    public static IEnumerable<(Thing Thing, bool IsThere)> ChangesOf(QuestStepDefinition step) => step switch
    {
        QuestStepSpawnCharacter spawn =>
            [(Character(spawn.characterId), !spawn.despawn), (new(ThingKind.Object, spawn.characterId), !spawn.despawn)],

        // Whatever the step calls its object, a restart names it after its id.
        QuestStepPlaceObject place when place.objectName != place.decorationId =>
            [(new(ThingKind.DecorationId, place.decorationId), true)],
        QuestStepPlaceObject place => Decoration(place.decorationId).Select(thing => (thing, true)),
        QuestStepRemoveObject remove =>
            Decoration(remove.targetId).Concat(PartsOf(remove.targetId)).Select(thing => (thing, false)),
        _ => [],
    };

    private static Thing Character(string id) => new(ThingKind.Character, id);

    private static Thing[] Decoration(string name) =>
        [new(ThingKind.Object, name), new(ThingKind.Decoration, name), new(ThingKind.DecorationId, name)];

    /// <summary>
    /// Parts vanish with their object, so a later step that names one must not count on it. An
    /// object that the scene does not hold now adds no parts.
    /// </summary>
    private static IEnumerable<Thing> PartsOf(string name) =>
        Things(ThingKind.Object, Scene.FindObject(name)?.Subtree().Select(part => part.Name) ?? []);

    /// <summary>
    /// For lookups that a step may leave out: an empty name gives no need. The name must not be
    /// null.
    /// </summary>
    private static Thing[] IfNamed(ThingKind kind, string name) => name.Length == 0 ? [] : [new(kind, name)];

    private static IEnumerable<Thing> Things(ThingKind kind, IEnumerable<string> names) =>
        names.Select(name => new Thing(kind, name));
}
