namespace Quillanor.Game;

/// <summary>A video over the whole screen, during which the music pauses.</summary>
public sealed class QuestVideoPopup : PopupBehaviour
{
    public const string Id = "quest_video";

    public VideoPlayer videoPlayer = null!;

    private Action? _onEndReached;

    private static AudioSource? Music => ServiceContainer.Get<AudioManager>()?.audioBackgroundMusic;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args is QuestVideoPopupArgs video)
            (videoPlayer.Clip, _onEndReached) = (video.questStepVideo.videoClip, video.onEndReached);
    }

    /// <summary>The music comes back also when the video is cut short.</summary>
    public override void Hide()
    {
        if (!IsHiding)
            Music?.Resume();
        base.Hide();
    }

    protected override void OnCreate()
    {
        Music?.Pause();
        videoPlayer.EndReached.Add(this, OnEndReached);
    }

    private void OnEndReached()
    {
        _onEndReached?.Invoke();
        Hide();
    }
}
