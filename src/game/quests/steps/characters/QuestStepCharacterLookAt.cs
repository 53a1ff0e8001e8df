/*
 * Turns a character to face another character, a decoration or a named scene object. In normal
 * play OnStart checks what is needed, and OnStep waits for the walk to end if asked, turns the
 * character once and finishes. On a resume, InstantExecute turns it without waiting. Both paths
 * choose their target through FindTarget.
 */
namespace Quillanor.Game;

/// <summary>Turns a character towards the first of the three targets that is given.</summary>
[ShortForm(nameof(characterId), nameof(targetId))]
public sealed class QuestStepCharacterLookAt : QuestStepDefinition
{
    [NameOf(typeof(CharacterDefinition))] public string characterId = "";
    [NameOf(typeof(CharacterDefinition))] public string targetCharacterId = "";
    public string targetDecorationId = "";

    /// <summary>The name of any scene object.</summary>
    public string targetId = "";

    /// <summary>The step lasts until the character has ended its walk.</summary>
    public bool waitForCharacterIdle = true;

    /// <summary>
    /// Checks the scene object's name only; the ids of a target character or decoration are looked
    /// up when the step plays.
    /// </summary>
    public override bool Validate(List<string> errors, List<string> warnings, bool exitOnError) =>
        targetId.Length == 0 || ValidateTarget(targetId, errors, exitOnError);
}

public sealed class QuestStepCharacterLookAtHandler : QuestStepHandler<QuestStepCharacterLookAt>
{
    private CharacterManager? characterManager;
    private DecorationManager? decorationManager;
    private CharacterComponent? character;

    public override void InstantExecute()
    {
        // Silent when there is no target or character, since a resume has no step to hold up or
        // finish.
        if (FindTarget().Target is { } target)
            characterManager?.FindById(Definition.characterId)?.LookAt(target);
    }

    protected override void OnCreate()
    {
        characterManager = ServiceContainer.Get<CharacterManager>();
        decorationManager = ServiceContainer.Get<DecorationManager>();
    }

    /// <summary>
    /// Both managers are required here, whichever kind of target is given.
    /// </summary>
    protected override void OnStart()
    {
        character = characterManager?.FindById(Definition.characterId);
        if (characterManager == null)
            GiveUp("Missing CharacterManager");
        else if (decorationManager == null)
            GiveUp("Missing DecorationManager");
        else if (character == null)
            GiveUp($"Character not found: {Definition.characterId}");
    }

    protected override void OnStep()
    {
        // The isFinished test matters after OnStart gave up for lack of a DecorationManager: the
        // character may be set then, and would otherwise still be turned.
        if (isFinished || character == null || (Definition.waitForCharacterIdle && IsWalking(character)))
            return;
        // Looked up after the wait, so a target that appears during the walk is still found.
        var (target, warning) = FindTarget();
        if (target != null)
            character.LookAt(target);
        else if (warning != null)
            Log.Warning(warning);
        Finish();
    }

    /// <summary>A character that has left the scene, or is switched off with the map, would never become idle.</summary>
    private static bool IsWalking(CharacterComponent character) => character is { IsRunning: true, IsIdle: false };

    /// <summary>
    /// The first id that is not empty decides, even if nothing is found for it. With
    /// targetCharacterId "a" and targetId "b", a missing "a" gives a warning and "b" is not tried.
    /// With no id at all both parts are null, and the step finishes without a warning.
    /// </summary>
    private (SceneObject? Target, string? WarningWithout) FindTarget() => Definition switch
    {
        { targetCharacterId: { Length: > 0 } id } =>
            (characterManager?.FindById(id)?.Owner, $"Character target  not found: {id}, Quest: {questDefinition.questId}"),
        { targetDecorationId: { Length: > 0 } id } =>
            (decorationManager?.FindById(id)?.Owner, $"Decoration assetnot found: {id}"),
        { targetId: { Length: > 0 } name } => (Scene.FindObject(name), $"Target not found: {name}"),
        _ => default,
    };
}
