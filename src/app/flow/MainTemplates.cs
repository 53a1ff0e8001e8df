using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The mode in which the player is on the map, and its screen.</summary>
public static class MainTemplates
{
    private const string ScreenId = "main";
    private const float Margin = 24;

    public static Template Mode() => Template.Of(() =>
    {
        var mode = new MainGameMode { gameModeId = GameModeIds.Main, screenId = ScreenId };
        ServiceContainer.Require<GameModeManager>().onChange.Bind(mode.OnGameModeChange);
        return mode;
    });

    public static Template Screen() => ScreenOf<MainScreen>(ScreenId, screen =>
    [
        HiddenTarget("enable_cheats", screen.EnableCheatMenu).Docked(Anchor.TopLeft, 0, -170),
        HiddenTarget("show_cheats", screen.ShowCheatMenu).Docked(Anchor.TopRight, 0, -170),
        CounterTemplates.Counters(),
        Group(
                "icon_panels",
                EventIconTemplates.LeftIconPanel().Docked(Anchor.TopLeft, 20, -266),
                OfferTemplates.RightIconPanel().Docked(Anchor.TopRight, -40, -266))
            .Filling().With(new AlphaGroup(), new MakeWayForTaskBubble()),
        Row(
                IconButton("ui/quest_book", screen.ShowQuestBook),
                IconButton("ui/book", screen.ShowDiscoveryBook).WithGiftBadge().Into(out screen.discoveryButton),
                IconButton("ui/gear", screen.ShowSettings).Into(out screen.settingsButton))
            .Docked(Anchor.BottomLeft, Margin, Margin),
        ShopTemplates.Button().Docked(Anchor.BottomLeft, Margin, 202),
        FaceButton(Skin.Green, Text("main_play", TextStyle.Button with { Size = 68, Outline = 8 }), screen.ShowMergeGame)
            .Called("PlayButton").TutorialTarget("button_play")
            .Sized(400, 162).Docked(Anchor.BottomRight, -Margin, Margin).Into(out screen.playButton),

        // Where won items fly while the button is hidden.
        Group("PlayButtonDefaultPos").Sized(400, 162).Docked(Anchor.BottomRight, -Margin, Margin),
        BeyondTheEdge(Pictures.Get(MergeScreenTemplates.BackgroundPicture), Platform.Screen.Size),
        BoardTemplates.Ahead().Docked(Anchor.Left, Platform.Screen.Width + 100, 0),
        TesterTemplates.UploadButton().Docked(Anchor.BottomRight, -Margin - 116, 210),
        .. Application.IsDebugBuild ? [DemonstrationButton(screen)] : Array.Empty<SceneObject>(),
    ]);

    private static SceneObject DemonstrationButton(MainScreen screen) =>
        IconButton("ui/gift", screen.ShowFakeGame, size: 100).Docked(Anchor.BottomRight, -Margin, 210);

    /// <summary>
    /// The board's background, at the size at which it is shown, just beyond the right edge, as the board's tray and
    /// items are. What lies this near is made ready in the background and kept while it lies there, so the board's first
    /// opening finds it made, which at a large window takes longer than a frame.
    /// </summary>
    private static SceneObject BeyondTheEdge(Sprite picture, Vector2 size) =>
        Group("beyond_the_edge").With(new Image { Sprite = picture, KeepsProportions = false })
            .Sized(size.X, size.Y).Docked(Anchor.Left, Platform.Screen.Width + 100, 0);

    /// <summary>Neither seen nor heard.</summary>
    private static SceneObject HiddenTarget(string name, Action onClick)
    {
        var target = Group(name).Sized(TapSize, TapSize);
        target.Add<Button>().Clicked.Bind(onClick);
        return target;
    }
}
