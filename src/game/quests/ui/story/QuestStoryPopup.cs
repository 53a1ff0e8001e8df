/*
 * Plays one dialogue line from its arrival to its exit and signals when the player is past it.
 * Init stores the line, draws both sides and starts the slide-in and the thought where the line
 * asks for them. OnStep then reads presses: one completes the typing, a later one dismisses the
 * thought, and the end of that calls Proceed. Proceed leaves at once or slides out first, and
 * raises onProceed either way.
 */
namespace Quillanor.Game;

/// <summary>One line of dialogue. A press anywhere first completes the typing, and the next one moves on.</summary>
public sealed partial class QuestStoryPopup : PopupBehaviour
{
    public const string Id = "quest_story";

    private const float BeyondLeftEdge = -450;
    private const float BeyondRightEdge = Screen.Width + 900;
    private const float BelowScreen = -Screen.Height / 2;

    /// <summary>Raised once, when the player moves past the line.</summary>
    public readonly Signal onProceed = new();

    private QuestStepStory? questStepStory;
    private bool didProceed;
    private bool animateShow;
    private bool animateHide;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args is not QuestStoryPopupArgs line)
            return;
        (questStepStory, animateShow, animateHide) = (line.questStepStory, line.animateShow, line.animateHide);
        if (line.onProceed != null)
            onProceed.Add(line.onProceed);

        // Sides reads questStepStory, so the line has to be stored before this loop.
        foreach (var side in Sides)
        {
            ShowCharacter(side);
            ShowSpeech(side, questStepStory.locaKey);
        }

        if (animateShow)
            SlideIn();
        if (questStepStory.thinkMoment is { } thought)
            ShowThought(thought, questStepStory.speaker);
    }

    /// <summary>However the line ends, nobody on the map is left talking.</summary>
    public override void Hide()
    {
        // Only the first call clears the bubbles on the map; by a repeated one they may already
        // belong to a later line.
        if (!IsHiding)
            HideWorldBubbles();
        base.Hide();
    }

    protected override void OnCreate() => _audioManager = ServiceContainer.Get<AudioManager>();

    protected override void OnStep()
    {
        if (!Input.PointerPressed)
            return;
        _audioManager?.PlaySound("click");
        if (Array.Find([storyLeft, storyRight], story => story.isWritingText) is { } writing)
        {
            writing.FinishWriting();
        }
        else if (!didProceed)
        {
            // Covers the time in which the thought fades and the sides slide out, when another
            // press would raise onProceed again.
            didProceed = true;
            DismissThought(then: Proceed);
        }
    }

    private void SlideIn()
    {
        foreach (var side in Sides)
        {
            // FromThere makes the given value the start, so each piece travels from offstage to
            // the place it has now.
            side.Bubble.TweenPositionY(BelowScreen, 0.4f).FromThere().Eased(Ease.OutSine);
            side.Mask.TweenPositionX(side.Offstage, 0.5f).FromThere().Delayed(0.1f).Eased(Ease.OutCirc);
        }
    }

    private void Proceed()
    {
        HideWorldBubbles();
        if (!animateHide)
        {
            onProceed.Raise();
            Hide();
            return;
        }

        var exit = new TweenSequence(this);
        foreach (var side in Sides)
        {
            // A press can come before the slide-in is over, and its tween would pull the mask
            // against the exit.
            side.Mask.KillTweens();
            exit.Insert(0, side.Mask.TweenPositionX(side.Offstage, 0.3f).Eased(Ease.InCirc));
            // The bubbles wait for the characters: those leave from 0 to 0.3 seconds, the bubbles
            // from 0.3 to 0.5.
            exit.Insert(0.3f, side.Bubble.TweenPositionY(BelowScreen, 0.2f).Eased(Ease.OutSine));
        }

        // Hide is registered ahead of the signal here, while the branch without animation raises
        // the signal first, so listeners shouldn't rely on either order.
        exit.WhenComplete(Hide).WhenComplete(onProceed.Raise);
    }
}
