using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The mode in which the player is at the board, its camera and its screen.</summary>
public static class MergeScreenTemplates
{
    /// <summary>The side of the buttons to the right of the tasks.</summary>
    public const float SideButtonSize = 112;

    /// <summary>The height of the row above the board, which begins below the energy's timer.</summary>
    public const float StripHeight = 240;

    /// <summary>The board's screen is painted over this.</summary>
    public const string BackgroundPicture = "backgrounds/merge";

    private const string ScreenId = "merge";
    private const float Margin = 16;
    private const float CornerButtonSize = 132;
    private const float BarHeight = 204;
    private const float StripTop = 172;
    private const float SideColumnHeight = 256;

    public static Template Mode() => Template.Of(() =>
        new MergeGameMode { gameModeId = GameModeIds.Merge, screenId = ScreenId, loadingScreenId = LoadingTemplates.ScreenId });

    /// <summary>One cell of the board is one unit of its world.</summary>
    public static Template Camera() => new("merge_camera", () => Node("merge_camera").Hidden().With(
        new Camera { IsOrthographic = true, HalfHeight = Platform.Screen.Height / 2 / BoardTemplates.CellSize },
        new MergeGameCamera()));

    public static Template Screen() => ScreenOf<MergeScreen>(ScreenId, screen =>
    {
        screen.attachCamera = true;
        var controller = BoardTemplates.Controller();
        var rewards = new MergeResourceRewardComponent { mergeController = controller };
        var strip = Strip(rewards).Holding(OfferTemplates.SpecialOffer(out var specialOffer), TaskListTemplates.List(controller));
        (specialOffer.row, rewards.row) = (strip.Rect, strip.Rect);
        return
        [
            Background(BackgroundPicture),
            strip.Docked(Anchor.TopLeft, 0, -StripTop),
            RightButtons(screen).Docked(Anchor.TopRight, -Margin - 8, -152),
            controller.UIBoard.Owner.Docked(Anchor.Bottom, 0, BarHeight + Margin + 4),
            BottomBar(screen, controller, out var sellButton).Docked(Anchor.Bottom, 0, Margin),
            CounterTemplates.Counters(),
            BoardTemplates.InTheAir(controller),
            TutorialTemplates.BoardReports(controller),

            // The controller comes last, so that everything else is listening when it first draws the board.
            Node("controllers").With(
                rewards,
                specialOffer,
                new WeeklyEventBoardRedraw(controller, rewards),
                new MergeDiscoveryStateController { mergeController = controller },
                BoardTemplates.Hints(controller, sellButton),
                BoardTemplates.Bubbles(controller),
                controller),
        ];
    });

    /// <summary>Marks, in a popup, the place of the button in which won items will wait.</summary>
    public static SceneObject RewardTarget() => Group("reward_target").At(Anchor.TopLeft, 90, -330);

    /// <summary>Above the board, from left to right: waiting rewards, the weekly event and the tasks.</summary>
    private static SceneObject Strip(MergeResourceRewardComponent rewards) =>
        Row(RewardButton(rewards), EventIconTemplates.BoardWidgets()).Called("strip")
            .Sized(Platform.Screen.Width - SideButtonSize - Margin - 8, StripHeight)
            .Padded(Margin, 0).Spaced(12).Aligned(Anchor.BottomLeft);

    private static SceneObject RewardButton(MergeResourceRewardComponent rewards)
    {
        var button = Panel(
            Skin.Dusk,
            148,
            164,
            IconField("resource_icon", 116).At(0, 10).With(new Breathing(0.05f, 1.4f)).Holding(Twinkle(110, 110, count: 3)),
            Panel(Skin.RoseDisc, 60, 62, LabelField("resource_amount_text", TextStyle.Outlined with { Size = 30 }).At(0, 3))
                .At(Anchor.TopRight, -20, -6).Keyed("resource_amount_badge"));
        button.Add<Button>().Clicked.Bind(rewards.PayoutReward);
        return button.Called("reward").TutorialTarget("button_reward").With(new UIRoot()).Into(out rewards.button);
    }

    /// <summary>The discovery book and the shop. The light of a new bubble finds them by their name.</summary>
    private static SceneObject RightButtons(MergeScreen screen) => Column(
            IconButton("ui/book", screen.ShowDiscoveryBook, SideButtonSize).WithGiftBadge().TutorialTarget("button_book")
                .Into(out screen.discoveryButton),
            ShopTemplates.ButtonWithHint(SideButtonSize))
        .Called("RightButtons").Sized(SideButtonSize, SideColumnHeight).Spaced(10);

    /// <summary>The panel takes the room of a corner button that the player does not have yet.</summary>
    private static SceneObject BottomBar(MergeScreen screen, MergeController controller, out SceneObject sellButton)
    {
        var home = new UIBackToHomeButton();
        var inventory = new UIInventoryButtonContainer { visibilityCondition = Content.Get<BoardPanels>().InventoryQuest };
        return Row(
                InventoryButton(controller).Into(out inventory.inventoryButton),
                SlotPanelTemplates.SlotPanel(controller, out sellButton).Sized(0, BarHeight).Growing(),
                IconButton("ui/map", home.OnClick, CornerButtonSize).Called("Return To Home").With(home)
                    .Into(out screen.returnToHomeButton))
            .Called("bottom_bar").Spaced(10).Sized(Platform.Screen.Width - 2 * Margin, BarHeight).With(inventory);
    }

    private static SceneObject InventoryButton(MergeController controller)
    {
        var inventory = new MergeInventoryButton();
        var button = IconButton("ui/inventory", inventory.ShowInventory, CornerButtonSize).With(inventory);
        var glow = Icon("effects/ring", CornerButtonSize).With(new Flare(0.8f, 1.9f, 0.5f))
            .Hidden().Into(out inventory.outerGlow);
        controller.onMoveToInventory.Bind(() =>
        {
            UIAnimationHelper.AnimateButton(button.Require<Button>());
            glow.Active = false;
            glow.Active = true;
        });
        return button.Holding(glow).TutorialTarget("button_inventory");
    }
}
