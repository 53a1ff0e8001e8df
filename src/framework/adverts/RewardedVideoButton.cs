/*
 * Keeps a video button in step with the manager's availability and turns a matching reward into
 * the button's own signal. OnCreate subscribes to the manager, whose loading and available signals
 * both lead to UpdateButtonState, and binds clicks to ShowRewardedVideo. That asks the manager for
 * a video or, when instant, grants the reward at once; both ways end in OnVideoRewarded.
 */
namespace Quillanor.Framework;

/// <summary>Shows a video for its placement, looks busy while none is ready, and announces the reward.</summary>
public sealed class RewardedVideoButton : StateButtonClean
{
    private const float SpinDegreesPerSecond = 30;

    /// <summary>The reward for this button's placement has arrived.</summary>
    public readonly Signal onVideoRewarded = new();

    public string placementKey = "";
    public Sprite? spriteInstant;
    public SceneObject? iconVideo;
    public SceneObject? iconLoading;
    public TextGraphic? textLabel;
    public TextGraphic? textLabelInstant;

    private RewardedVideoManager? _manager;

    /// <summary>
    /// The initial true goes straight to the backing field, so UpdateBackground first runs on a
    /// later assignment.
    /// </summary>
    public bool isAvailable
    {
        get;
        set
        {
            field = value;
            UpdateBackground();
        }
    } = true;

    /// <summary>Gives the reward without a video.</summary>
    public bool isInstant
    {
        get;
        set
        {
            field = value;
            UpdateBackground();
        }
    }

    /// <summary>
    /// Instant outranks availability: with no video ready, an enabled button gets spriteInstant if
    /// it is instant, otherwise spriteDisabled.
    /// </summary>
    public override void UpdateBackground() => buttonImage?.Sprite = (isEnabled, isInstant, isAvailable) switch
    {
        (true, true, _) => spriteInstant,
        (true, false, true) => spriteEnabled,
        _ => spriteDisabled,
    };

    public override void OnClick()
    {
        if (isEnabled && (isAvailable || isInstant))
            base.OnClick();
    }

    /// <summary>Brings the picture, the icons and the labels up to date.</summary>
    public void UpdateButtonState()
    {
        // Set before the icons, which read it; without a manager it is false.
        isAvailable = _manager?.IsRewardedVideoAvailable(placementKey) ?? false;
        if (iconVideo != null && iconLoading != null)
        {
            iconVideo.Active = isInstant || isAvailable;
            iconLoading.Active = !iconVideo.Active;
        }
        textLabel?.Owner.Active = !isInstant;
        textLabelInstant?.Owner.Active = isInstant;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _manager = ServiceContainer.Get<RewardedVideoManager>();
        if (_manager == null)
        {
            Log.Error("RewardedVideoManager is missing");
            return;
        }
        _manager.onVideoLoading.Add(this, UpdateButtonState);
        _manager.onVideoAvailable.Add(this, UpdateButtonState);
        _manager.onVideoRewarded.Add(this, OnVideoRewarded);
        onClick.Bind(ShowRewardedVideo);
    }

    protected override void OnStart() => UpdateButtonState();

    protected override void OnStep()
    {
        // Scaled by the step's time, so a step of 0.02 seconds turns the icon by 0.6 degrees.
        if (iconLoading is { Active: true })
            iconLoading.LocalEulerAngles += new Vector3(0, 0, SpinDegreesPerSecond * GameTime.Delta);
    }

    private void ShowRewardedVideo()
    {
        // An instant reward bypasses the manager, so it adds nothing to the watched count.
        if (isEnabled && isInstant)
            OnVideoRewarded(placementKey);
        else
            _manager?.ShowRewardedVideo(placementKey);
    }

    private void OnVideoRewarded(string placementName)
    {
        // The manager raises its signal for every placement, so rewards for other keys are dropped
        // here.
        if (placementName == placementKey)
            onVideoRewarded.Raise();
    }
}
