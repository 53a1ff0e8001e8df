/*
 * Shows a localized remark over a character and either finishes at once or holds the quest for the
 * bubble's duration. OnStart shows the bubble and sets the end time, and OnStep compares that with
 * the game clock.
 */
namespace Quillanor.Game;

/// <summary>A remark in a bubble over a character on the map.</summary>
[ShortForm(nameof(characterId), nameof(locaKey))]
public sealed class QuestStepBubble : QuestStepDefinition
{
    [NameOf(typeof(CharacterDefinition))] public string characterId = "";
    [TextKey] public string locaKey = "";
    [AtLeast(0)] public float duration = 5;
    public bool waitUntilBubbleDisappears;
}

public sealed class QuestStepBubbleHandler : QuestStepHandler<QuestStepBubble>
{
    private const int DrawingOrder = 102;

    private float timeToWait;

    protected override void OnStart()
    {
        if (ServiceContainer.Get<CharacterManager>()?.FindById(Definition.characterId)?.bubble is { } bubble)
            bubble.Show(
                ServiceContainer.Require<LocalizationManager>().GetLoca(Definition.locaKey), Definition.duration, DrawingOrder);
        // The wait does not depend on the bubble: with a missing character the step still lasts
        // its duration. Started at 100 with a duration of 5, it finishes in the first step after
        // 105.
        if (Definition.waitUntilBubbleDisappears)
            timeToWait = GameTime.Now + Definition.duration;
        else
            Finish();
    }

    protected override void OnStep()
    {
        if (timeToWait < GameTime.Now)
            Finish();
    }
}
