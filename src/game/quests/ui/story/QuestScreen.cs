namespace Quillanor.Game;

/// <summary>The stage of a quest: a picture that can take the place of the map, and a blackout over both.</summary>
public sealed class QuestScreen : ScreenBehaviour
{
    public const string Id = "quest";

    private const float BlackoutSeconds = 0.5f;

    public Image? background;
    public Image blackout = null!;

    private Tween? _crossFade;

    /// <param name="duration">Of the cross-fade; with 0 there is none.</param>
    public void SetBackgroundImage(Sprite? sprite, float duration)
    {
        _crossFade?.Kill(complete: true);
        if (background is not { Owner: var old })
            return;
        if (duration == 0)
        {
            background.Sprite = sprite;
            return;
        }

        // The newcomer is on even over a hidden picture, or a first background could never fade in.
        var element = new SceneObject(old.Name);
        element.Add(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero });
        var next = element.Add(new Image { Sprite = sprite, KeepsProportions = background.KeepsProportions });
        next.Color = background.Color.WithAlpha(0);
        element.SetParent(old.Parent);
        element.SiblingIndex = old.SiblingIndex + 1;
        _crossFade = next.TweenAlpha(1, duration).Eased(Ease.Linear).WhenComplete(() =>
        {
            old.Destroy();
            background = next;
        });
    }

    public void ShowBackgroundImage() => background?.Owner.Active = true;

    public void HideBackgroundImage() => background?.Owner.Active = false;

    public void ShowBlackout() => FadeBlackout(1);

    public void HideBlackout() => FadeBlackout(0);

    protected override void OnCreate() => HideBackgroundImage();

    private void FadeBlackout(float alpha) => blackout.TweenAlpha(alpha, BlackoutSeconds).Eased(Ease.Linear);
}
