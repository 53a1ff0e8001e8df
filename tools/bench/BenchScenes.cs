using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>The situations that the benchmark measures, and what the player does in them from frame to frame.</summary>
internal static class BenchScenes
{
    private const int FlyingIcons = 100;

    private const string FullBoard = """
        Flower1   Tool1     ~Flower4  Flower8      ~Tool5   Wood2     #Wood1
        Wood1     Planter4  Toolbox3  WishingWell1 Tree5    Hive6     Light2
        ~Light3   Chest1    Chest2    @Flower4     Coin5    Gem2      ~Stone4
        Flower1   Flower2   Flower3   Flower4      Flower5  Flower6   Flower7
        Tool4     Tool3     @Tool6    Stone2       Tool4    Energy3   Treat7
        LevelUp1  Split1    SourceBoost1  @Wood3   Wood7    Light6    Stone7
        Ribbon3   Star4     Treat1    Treat4       @Light4  Wood4     ~Treat2
        Stone1    ~Tool2    Light5    @Stone3      Stone3   ~Flower1  Light1
        #Wood1    Treat3    Wood3     ~Coin2       Light3   Tool2     #Wood1
        """;

    public static HarnessOptions AsInTheWindow => new() { WorksAhead = true };

    /// <summary>The popups that open over the board in ordinary play.</summary>
    public static IEnumerable<(string Id, PopupArgs? Args)> Popups(TestGame game) =>
    [
        ("settings", null),
        ("resource_info", new ResourceInfoPopupArgs(game.Item("Flower4"))),
        ("source_info", new ResourceInfoPopupArgs(game.Item("Planter4"))),
        (PopupInventory.Id, null),
        ("discoverybook", null),
        (QuestBookPopup.Id, null),
        (PopupShop.Id, new ShopPopupArgs("")),
    ];

    /// <summary>In the second chapter, with tasks open and something in every cell.</summary>
    public static TestGame OnFullBoard(string lastQuest = "open_pond")
    {
        var game = TestGame.OnMap(AsInTheWindow).SkipPast(lastQuest);
        game.Lay(FullBoard);
        game.GoToBoard().Run(1);
        game.Service<PopupManager>().HideAll();
        game.Run(1);
        return game;
    }

    public static TestGame OnRestoredMap()
    {
        var game = TestGame.OnMap(AsInTheWindow).SkipToEnd().RestoreGarden();
        game.Service<PopupManager>().HideAll();
        return game.WithoutBubbles();
    }

    /// <summary>Sends off icons from the board until a hundred are in the air.</summary>
    public static void KeepIconsFlying(TestGame game, int frame)
    {
        var icons = Scene.Require<AnimatedSpriteController>();
        var missing = FlyingIcons - icons.allocatedParticles.Count + icons.availableParticles.Count;
        AnimatedSpriteRuntimeSet.Shared.Add(
            game.View(frame % 7, frame % 9).ScreenPoint, new Vector2(540, 1830), Pictures.Get("ui/coin"), missing,
            startSize: new Vector2(90), endSize: new Vector2(70), impulse: true, scale: true);
    }

    /// <summary>Swipes five times towards the end of a list, and five times back.</summary>
    public static void Scroll(TestGame game, int frame) =>
        Swipe(game, frame, new Vector2(0, frame / 100 % 2 == 0 ? 600 : -600));

    /// <summary>Swipes up and down the garden and across it, while the wheel zooms in and out.</summary>
    public static void PanAndZoom(TestGame game, int frame)
    {
        Swipe(game, frame, new Vector2(frame / 40 % 2 == 0 ? 350 : -350, frame / 120 % 2 == 0 ? 600 : -600));
        if (frame % 5 == 0)
            game.Runtime.Input.TurnWheel(Screen.Center, frame / 40 % 2 == 0 ? 1 : -1);
    }

    private static void Swipe(TestGame game, int frame, Vector2 stroke)
    {
        const int Frames = 20;
        var point = Screen.Center + stroke * (frame % Frames / (Frames - 1f) - 0.5f);
        if (frame % Frames == 0)
            game.Runtime.Input.Press(point);
        else if (frame % Frames == Frames - 1)
            game.Runtime.Input.Release(point);
        else
            game.Runtime.Input.Move(point);
    }
}
