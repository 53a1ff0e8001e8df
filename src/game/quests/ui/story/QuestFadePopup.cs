namespace Quillanor.Game;

/// <summary>
/// The curtain of a <see cref="QuestStepFade"/>. A later step may fade it again, but its text stays the first one's.
/// </summary>
public sealed class QuestFadePopup : PopupBehaviour
{
    public const string Id = "quest_fade";

    public Image? background;
    public TextGraphic? text;
    public ImageFadeComponent? fadeBackground;
    public TextFadeComponent? fadeText;

    private QuestStepFade? questStepFade;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args is QuestFadePopupArgs fade)
            questStepFade = fade.questStepFade;
    }

    public void StartFade()
    {
        if (fadeBackground == null || questStepFade is not { } step)
            return;
        fadeBackground.StartFade(step.alphaStart, step.alphaEnd, step.fadeDuration);
        fadeText?.StartFade(step.alphaStart, step.alphaEnd, step.fadeDuration);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (questStepFade != null && ServiceContainer.Get<LocalizationManager>() is { } texts)
            text?.Text = texts.GetLoca(questStepFade.locaKey);
        ServiceContainer.Get<GameModeManager>()?.onChange.Add(this, OnGameModeChange);
    }

    /// <summary>A curtain that the quest has left hanging must not cover the map.</summary>
    private void OnGameModeChange(GameModeChangeEvent change)
    {
        if (change.gameModeIdCurrent == GameModeIds.Main)
            HideComplete();
    }
}
