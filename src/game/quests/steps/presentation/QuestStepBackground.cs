namespace Quillanor.Game;

/// <summary>Puts a picture behind the dialogue, in place of the map. Without a picture the map shows again.</summary>
[ShortForm(nameof(background))]
public sealed class QuestStepBackground : QuestStepDefinition
{
    public Sprite? background;
    [AtLeast(0)] public float fadeTime;

    /// <summary>Only the quest screen has a background, whatever this says.</summary>
    public string screenId = QuestScreen.Id;
}

public sealed class QuestStepBackgroundHandler : QuestStepHandler<QuestStepBackground>
{
    private ScreenManager? screenManager;

    public override void Execute()
    {
        Apply(Definition.fadeTime);
        Finish();
    }

    public override void InstantExecute() => Apply(fadeTime: 0);

    protected override void OnCreate() => screenManager = Scene.Find<ScreenManager>();

    private void Apply(float fadeTime)
    {
        if (screenManager?.Find(QuestScreen.Id) is not QuestScreen screen)
            return;
        if (Definition.background is { } picture)
        {
            screen.SetBackgroundImage(picture, fadeTime);
            screen.ShowBackgroundImage();
        }
        else
        {
            screen.SetBackgroundImage(null, 0);
            screen.HideBackgroundImage();
        }
    }
}
