namespace Quillanor.Game;

/// <summary>The title card of a chapter. It waits for no tap: it moves the story on and fades away by itself.</summary>
public sealed class ChapterStartPopup : PopupBehaviour
{
    public const string Id = "chapter_start";

    public Image? thumbnail;
    public TextGraphic? textTitle;
    public TextGraphic? textName;
    public TextGraphic? tabToContinue;

    /// <summary>Covers the card at first, and clears.</summary>
    public Image? fade;

    public Image? background;
    public Image? frame;
    public float hideAfterSeconds = 1;

    /// <summary>The sound that the card leaves with.</summary>
    public string soundId = "";

    private QuestChapterDefinition? questChapterDefinition;

    private IEnumerable<Graphic> Card =>
        new Graphic?[] { thumbnail, textTitle, textName, tabToContinue, frame }.OfType<Graphic>();

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        questChapterDefinition = (args as ChapterStartPopupArgs)?.questChapterDefinition;
    }

    public void UpdateThumbnail() => thumbnail?.Sprite = questChapterDefinition?.thumbnail;

    public void UpdateTitle() => textTitle?.Text = questChapterDefinition?.title.Localized() ?? "";

    public void UpdateSubTitle() => textName?.Text = questChapterDefinition?.subTitle.Localized() ?? "";

    public void FadeIn()
    {
        foreach (var part in Card)
            part.Alpha = 1;
        fade?.TweenAlpha(0, 2);
    }

    public void FadeOut()
    {
        if (background == null)
        {
            Hide();
            return;
        }

        Owner.GetOrAdd<AlphaGroup>().TakesPointer = false;
        foreach (var part in Card)
            part.TweenAlpha(0, 1.3f);
        background.TweenAlpha(0, 1.5f).WhenComplete(Hide);
    }

    /// <summary>The usual start is left out, since the card comes with fades of its own.</summary>
    protected override void OnStart()
    {
        UpdateThumbnail();
        UpdateTitle();
        UpdateSubTitle();

        FadeIn();
        StartRoutine(SelfHide());
    }

    private IEnumerable<Wait> SelfHide()
    {
        yield return Wait.Seconds(hideAfterSeconds);
        Scene.Find<QuestManager>()?.ContinueToIntro();
        ServiceContainer.Get<AudioManager>()?.PlaySound(soundId);
        FadeOut();
    }
}
