namespace Quillanor.App;

public static partial class Kit
{
    /// <summary>Nothing to tap is smaller than this.</summary>
    public const float TapSize = 88;

    /// <summary>Makes any element a button that gives way and clicks. Without an action, code listens to its button.</summary>
    public static SceneObject Pressable(this SceneObject element, Action? onClick = null)
    {
        var button = element.Add<Button>();
        button.Clicked.Bind(() => ServiceContainer.Get<AudioManager>()?.PlaySound("click"));
        if (onClick != null)
            button.Clicked.Bind(onClick);
        return element;
    }

    /// <summary>The green button for the main action, named after its text key.</summary>
    public static SceneObject PrimaryButton(string key, Action? onClick = null) => TextButton(Skin.Green, key, onClick);

    /// <summary>The gold button for every other action, named after its text key.</summary>
    public static SceneObject SecondaryButton(string key, Action? onClick = null) => TextButton(Skin.Gold, key, onClick);

    public static SceneObject TextButton(Sprite skin, string key, Action? onClick = null) =>
        FaceButton(skin, Text(key, TextStyle.Button), onClick).Called(key);

    /// <summary>A button with anything on its face, such as a row of an icon and a price.</summary>
    public static SceneObject FaceButton(Sprite skin, SceneObject face, Action? onClick = null) =>
        Panel(skin, 440, 132, face.Filling(22, 8, 22, 24)).Called("button").Pressable(onClick);

    /// <summary>A square gold button with a picture, named after the picture's file.</summary>
    public static SceneObject IconButton(string pictureId, Action? onClick = null, float size = 156) =>
        Panel(Skin.Gold, size, size + 6, Icon(pictureId, size * 0.68f).At(0, 8))
            .Called(Path.GetFileName(pictureId)).Pressable(onClick);

    /// <summary>A button that plays a video for a placement and then rewards it. It is grey while no video is ready.</summary>
    public static SceneObject VideoButton(string placement, SceneObject text, Action onRewarded)
    {
        var video = new RewardedVideoButton { placementKey = placement, spriteEnabled = Skin.Green, spriteDisabled = Skin.Grey };
        video.onVideoRewarded.Bind(onRewarded);
        var face = Group(
            "face",
            Icon("ui/video", 68).At(Anchor.Left, 34).Into(out video.iconVideo),
            Icon("ui/hourglass", 60).At(Anchor.Left, 34).Into(out video.iconLoading),
            text.Filling(76, 0, 0, 0));
        return FaceButton(Skin.Green, face).Called("video").With(video).Into(out video.buttonImage);
    }

    public static SceneObject CloseButton(Action? onClick) =>
        Panel(Skin.RoseDisc, 108, 113, Icon("ui/close", 62).At(0, 2)).Called("close").Pressable(onClick).With(new PopupCloser());
}
