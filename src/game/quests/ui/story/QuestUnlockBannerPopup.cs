namespace Quillanor.Game;

/// <summary>Announces a quest on a panel that slides in from the right, stays a moment and leaves again.</summary>
public sealed class QuestUnlockBannerPopup : PopupBehaviour
{
    public const string Id = "quest_unlock_banner";

    private const float Shift = 200;
    private const float SlideSeconds = 1;

    public SceneObject? panel;
    public TextGraphic? textSlug;
    public Image? image;
    public float durationVisible = 2.5f;

    private QuestUnlockBannerPopupArgs? questUnlockBannerPopupArgs;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args is QuestUnlockBannerPopupArgs banner)
            questUnlockBannerPopupArgs = banner;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (questUnlockBannerPopupArgs?.questDefinition is { } quest)
        {
            image?.Sprite = quest.thumbnail;
            textSlug?.Text = quest.slug.Localized();
            Log.Warning(quest.slug.Localized());
        }

        if (panel != null)
            Slide(panel);
    }

    /// <summary>The panel is wider than its way is long, so it fades as it moves.</summary>
    private void Slide(SceneObject moving)
    {
        var (place, opacity) = (moving.LocalPosition.X, moving.GetOrAdd<AlphaGroup>());
        new TweenSequence(this)
            .Append(moving.TweenLocalX(place, SlideSeconds).From(place + Shift))
            .Join(opacity.TweenAlpha(1, SlideSeconds / 2).From(0))
            .AppendInterval(durationVisible)
            .Append(moving.TweenLocalX(place + 2 * Shift, SlideSeconds))
            .Join(opacity.TweenAlpha(0, SlideSeconds))
            .WhenComplete(Hide);
    }
}
