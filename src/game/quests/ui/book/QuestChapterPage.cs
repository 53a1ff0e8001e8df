/*
 * Fills the page from the chapter that QuestBookPopup assigns after creating it, then counts the
 * progress bar up from zero. Without a chapter, OnStart leaves everything untouched.
 */
namespace Quillanor.Game;

/// <summary>The quest book's page about a chapter. Its bar takes two seconds to reach the chapter's progress.</summary>
public sealed class QuestChapterPage : Component
{
    public Image chapterImage = null!;
    public TextGraphic titleText = null!;
    public TextGraphic slugText = null!;

    /// <summary>Shows the subtitle.</summary>
    public TextGraphic chapterTitleText = null!;

    public ProgressBar progressBar = null!;
    public TextGraphic progressText = null!;
    public QuestChapterDefinition? questChapterDefinition;

    protected override void OnStart()
    {
        if (questChapterDefinition is not { } chapter)
            return;
        titleText.Text = chapter.title.Localized();
        slugText.Text = chapter.slug.Localized();
        chapterTitleText.Text = chapter.subTitle.Localized();
        chapterImage.Sprite = chapter.thumbnail;

        ServiceContainer.Require<QuestManager>().GetChapterProgress(chapter.chapterId, out _, out var target);
        // Half the target per second gives the two seconds: a target of 0.6 has a rate of 0.3, so
        // 0.015 per 0.05-second tick, about 40 ticks. A target of 0 ends on the first pass.
        StartRoutine(progressBar.CountUp(progressText, start: 0, target, rate: target / 2));
    }
}
