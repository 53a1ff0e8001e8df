namespace Quillanor.Game;

// The thought bubble, which rises from the speaker in three beats.
public sealed partial class QuestStoryPopup
{
    private const float Beat = 0.33f;
    private const float DismissSeconds = 0.3f;

    /// <summary>Dims the map while somebody thinks.</summary>
    public Image background = null!;

    /// <summary>The puffs that lead from each side up to the bubble.</summary>
    public Image preThinkBubbleLeft1 = null!, preThinkBubbleLeft2 = null!;

    /// <inheritdoc cref="preThinkBubbleLeft1"/>
    public Image preThinkBubbleRight1 = null!, preThinkBubbleRight2 = null!;

    public AlphaGroup thinkBubble = null!;

    private static void SwellIn(SceneObject element, float duration, float delay) =>
        element.TweenScale(0, duration).FromThere().Delayed(delay).Eased(Ease.OutBack, overshoot: 1);

    private void ShowThought(Template thought, QuestStorySpeaker speaker)
    {
        background.TweenAlpha(0.55f, Beat).Eased(Ease.OutSine);
        Image[] puffs = speaker == QuestStorySpeaker.SpeakerLeft
            ? [preThinkBubbleLeft1, preThinkBubbleLeft2]
            : [preThinkBubbleRight1, preThinkBubbleRight2];
        foreach (var (index, puff) in puffs.Index())
        {
            puff.TweenAlpha(1, Beat).Delayed((index + 1) * Beat);
            SwellIn(puff.Owner, Beat, (index + 1) * Beat);
        }

        thought.Create(thinkBubble.Owner);
        thinkBubble.TweenAlpha(1, 1.5f * Beat).Delayed(3 * Beat);
        SwellIn(thinkBubble.Owner, 1.5f * Beat, 3 * Beat);
    }

    private void DismissThought(Action then)
    {
        if (background.Alpha == 0)
        {
            then();
            return;
        }

        // A quick reader gets here while the thought is still to come, and it must not appear after all.
        thinkBubble.KillTweens();
        thinkBubble.TweenAlpha(0, DismissSeconds);
        foreach (var puff in new[] { preThinkBubbleLeft1, preThinkBubbleLeft2, preThinkBubbleRight1, preThinkBubbleRight2 })
        {
            puff.KillTweens();
            puff.TweenAlpha(0, DismissSeconds);
        }

        background.KillTweens();
        background.TweenAlpha(0, DismissSeconds).WhenEnded(then);
    }
}
