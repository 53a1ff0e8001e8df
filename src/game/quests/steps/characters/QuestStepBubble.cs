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
    private bool isShown;

    /// <summary>A popup on its way out still covers the map, and a remark under it could hardly be read.</summary>
    private static bool IsMapCovered => ServiceContainer.Get<PopupManager>()?.popups.Exists(popup => popup.IsHiding) == true;

    protected override void OnStart() => ShowUnlessCovered();

    protected override void OnStep()
    {
        if (!isShown)
            ShowUnlessCovered();
        else if (timeToWait < GameTime.Now)
            Finish();
    }

    private void ShowUnlessCovered()
    {
        if (IsMapCovered)
            return;
        isShown = true;
        if (ServiceContainer.Get<CharacterManager>()?.FindById(Definition.characterId)?.bubble is { } bubble)
            bubble.Show(
                ServiceContainer.Require<LocalizationManager>().GetLoca(Definition.locaKey), Definition.duration, DrawingOrder);
        if (Definition.waitUntilBubbleDisappears)
            timeToWait = GameTime.Now + Definition.duration;
        else
            Finish();
    }
}
