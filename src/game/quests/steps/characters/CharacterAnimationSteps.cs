/*
 * Two steps that give a character's animation a single order, a trigger or a bool parameter, and
 * end in the same call. Both handlers pass their order to Animate in the shared base class, which
 * finds the character, applies the order and finishes. Neither waits for the animation to play, so
 * a quest that needs the time must add a step that waits. They override Execute alone, so a resume
 * or a dry run gives no order.
 */
namespace Quillanor.Game;

/// <summary>Fires one of a character's animation triggers.</summary>
[ShortForm(nameof(characterId), nameof(animation))]
public sealed class QuestStepPlayCharacterAnimation : QuestStepDefinition
{
    [NameOf(typeof(CharacterDefinition))] public string characterId = "";
    public string animation = "";
}

/// <summary>Sets a parameter of a character's animation.</summary>
[ShortForm(nameof(characterId), nameof(paramName), nameof(boolValue))]
public sealed class QuestStepSetCharacterAnimationParam : QuestStepDefinition
{
    public enum ParamType
    {
        Bool,

        /// <summary>Cannot be set.</summary>
        String,
    }

    [NameOf(typeof(CharacterDefinition))] public string characterId = "";
    public string paramName = "";
    public ParamType paramType;
    public bool boolValue;
}

/// <summary>Gives a character's animation one order, and is done.</summary>
public abstract class CharacterAnimationStepHandler<TStep> : QuestStepHandler<TStep> where TStep : QuestStepDefinition
{
    private CharacterManager? characterManager;

    protected override void OnCreate() => characterManager = ServiceContainer.Get<CharacterManager>();

    /// <summary>
    /// The order runs only when the character is found, so it may use its argument without a check.
    /// </summary>
    protected void Animate(string characterId, Action<CharacterComponent> order)
    {
        if (characterManager == null)
            Log.Warning("CharacterManager not found");
        else if (characterManager.FindById(characterId) is { } character)
            order(character);
        else
            Log.Warning($"CharacterComponnent not found: {characterId}");
        // Reached from all three branches: a missing manager or character costs a warning, but the
        // quest goes on.
        Finish();
    }
}

public sealed class QuestStepPlayCharacterAnimationHandler : CharacterAnimationStepHandler<QuestStepPlayCharacterAnimation>
{
    public override void Execute() =>
        Animate(Definition.characterId, character => character.SetAnimationTrigger(Definition.animation));
}

public sealed class QuestStepSetCharacterAnimationParamHandler
    : CharacterAnimationStepHandler<QuestStepSetCharacterAnimationParam>
{
    public override void Execute() => Animate(Definition.characterId, character =>
    {
        // The type decides before boolValue is read. With String, an error is logged, no parameter
        // is set, and Animate still finishes the step.
        if (Definition.paramType == QuestStepSetCharacterAnimationParam.ParamType.Bool)
            character.SetAnimationBoolParam(Definition.paramName, Definition.boolValue);
        else
            Log.Error("No Action defined for param type");
    });
}
