/*
 * Follows the speech bubbles of characters on the map, from the small one that asks, through the
 * indicator left behind, to the big one that leads to the board or finishes a task. The
 * constructor takes the first active task and its character, and most tests tap that character
 * after WithoutBubbles has cleared what is showing. Results are read from bubble flags, texts on
 * screen, the game mode and the camera. Time matters throughout, so tests either run a fixed span
 * or wait with RunUntil for a state.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

public sealed class CharacterBubbleTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap();
    private readonly TaskDefinition _task;
    private readonly CharacterComponent _asker;

    public CharacterBubbleTests()
    {
        _task = _game.Service<QuestTaskManager>().GetActiveTasks()[0];
        _asker = _game.Character(_task.character.characterId!);
    }

    private static WorldMapCameraMain MapCamera => Scene.Require<WorldMapCameraMain>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void After_a_quest_the_small_bubble_asks_for_a_while_and_then_leaves_the_indicator()
    {
        _game.Run(2.5);
        Assert.Contains(_game.Service<LocalizationManager>().GetLoca(_task.solveQuest!.speach), _game.Texts(_asker.Owner));
        Assert.False(_asker.taskIndicatorBubble!.Active);

        // The character has to stand still for as long as its bubble is open, so its place is
        // noted before the wait.
        var place = _asker.position;
        _game.RunUntil(() => !_asker.IsAnyTaskBubbleActive(), seconds: 20);
        Assert.True(Vector3.Distance(place, _asker.position) < 0.1f);
        _game.Run(1);
        _game.Click("task_indicator_button");
        Assert.Equal((true, false), (_asker.taskBubble!.IsActive, _asker.taskIndicatorBubble.Active));
    }

    [Fact]
    public void A_bubble_keeps_below_the_counters()
    {
        _game.Run(2.5);
        var counters = _game.Element("counters").Rect!;
        var card = TopOf(_asker.taskBubbleSmall!.Owner);
        // Puts the lower edge of the counters 100 below the top of the bubble, so the two overlap
        // until the bubble gives way.
        counters.AnchoredPosition -= new Vector2(0, counters.ScreenArea.Min.Y - card + 100);
        _game.Step();

        Assert.InRange(TopOf(_asker.taskBubbleSmall.Owner), 0, CurrencyPanelRuntimeSet.Shared.LowestEdge() + 1);

        // The bubble is made of several images, so its top is the highest upper edge among them.
        static float TopOf(SceneObject bubble) => bubble.GetAllBelow<Image>().Max(image => image.Rect.ScreenArea.Max.Y);
    }

    [Fact]
    public void A_greeting_over_the_map_leaves_the_signs_and_the_indicators_on_show()
    {
        using var game = TestGame.OnMap().SkipPast("open_pond");
        game.Run(2);
        var signs = Signs();
        // The signs are noted before the game is reopened eight hours later, to be compared while
        // the greeting is up.
        game.Reopen(TimeSpan.FromHours(8));
        game.RunUntil(() => game.Service<PopupManager>().IsVisible("quest_story"));
        game.Run(1);

        // A quest is running although the mode is still the main one; that pairing is what keeps
        // signs and indicators visible.
        Assert.Equal((GameModeIds.Main, QuestManagerState.QuestRunning), (game.Mode, game.Quests.state));
        Assert.Equal(signs, Signs());
        var waiting = Scene.FindAll<CharacterComponent>()
            .Where(character => game.Service<QuestTaskManager>().GetActiveTaskByCharacter(character.characterId) != null
                && !character.IsAnyTaskBubbleActive())
            .ToList();
        // Without this the next check would pass on an empty list.
        Assert.NotEmpty(waiting);
        Assert.All(waiting, character => Assert.True(character.taskIndicatorBubble!.Active));

        static List<string> Signs() => [.. Scene.FindAll<WorldMapLockedComponent>().Select(sign => sign.Owner.Name).Order()];
    }

    [Fact]
    public void The_big_bubble_holds_the_camera_and_its_character_until_it_is_closed()
    {
        _game.WithoutBubbles();
        var zoom = MapCamera.camera.FieldOfView;
        // The character must be caught in the middle of a walk, otherwise standing still for 30
        // seconds would prove nothing.
        _game.RunUntil(() => _asker.agent.RemainingDistance > 2, seconds: 120);
        _game.Tap(_asker);
        var place = _asker.position;
        _game.Run(30);
        // The position is compared exactly, so not even a small step is allowed while the bubble
        // is open.
        Assert.Equal((false, 20, place), (MapCamera.freeMoveActive, MapCamera.camera.FieldOfView, _asker.position));
        Assert.Contains($"0/{_task.stepsList.Count} tasks", _game.Texts(_asker.Owner));

        _game.Click("close", _asker.Owner);
        _game.Run(1);
        Assert.Equal((true, zoom), (MapCamera.freeMoveActive, MapCamera.camera.FieldOfView));
        Assert.False(_asker.taskBubble!.Owner.Active);
    }

    [Fact]
    public void The_offer_icons_make_way_for_the_big_bubble()
    {
        _game.UnlockPackages().WithoutBubbles();
        // The task and its character are looked up again after UnlockPackages instead of using the
        // ones from the constructor.
        var asker = _game.Character(_game.Service<QuestTaskManager>().GetActiveTasks()[0].character.characterId!);
        _game.Tap(asker);
        Assert.True(_game.CanReach(_game.Element("close", asker.taskBubble!.Owner)));

        _game.WithoutBubbles();
        Assert.Contains(_game.Element("right_icons").Children, icon => icon.Active && _game.CanReach(icon));
    }

    [Fact]
    public void An_unfinished_task_leads_to_the_board()
    {
        _game.WithoutBubbles().Tap(_asker);
        _game.Click("button_task", _asker.Owner);
        _game.Run(1);
        Assert.Equal(GameModeIds.Merge, _game.Mode);
        Assert.False(_asker.IsAnyTaskBubbleActive());
    }

    /// <summary>
    /// Covers a task without rewards, one with three, and one whose three reward icons are hidden
    /// before the click, so that paying out cannot depend on visible icons.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void Finishing_pays_once_and_starts_the_solve_quest_once(int rewards, bool withoutIcons)
    {
        var coins = Content.Get<ResourceConfigBase>("Coin");
        _task.resourceRewards = [.. Enumerable.Repeat(new ResourceData(coins, 4), rewards)];
        // Steps count from 0, so an id equal to the number of steps lies past the last one and
        // makes the task finished.
        _game.Service<QuestTaskStateManager>().GetOrCreate(_task.TaskId).currentStepId = _task.stepsList.Count;
        var activations = 0;
        // Counts changes of mode from here on; the whole sequence may cause a single one, the
        // switch to the quest.
        _game.Service<GameModeManager>().onActivate.Add(_ => activations++);
        _game.WithoutBubbles().Tap(_asker);
        Assert.Equal(Enumerable.Repeat("30", rewards), _game.Texts(_game.Element("task_resources_required_list")));
        _game.Element("task_resources_required_list").Children.ToList().ForEach(icon => icon.Active &= !withoutIcons);

        _game.Click("button_task", _asker.Owner);
        // Waits for the first sign of progress, a coin or the quest itself, so that the second
        // press falls after the payment or the switch has begun.
        _game.RunUntil(() => _game.Mode == GameModeIds.Quest || _game.Service<ResourceManager>().GetAmount("Coin", 4) > 0);
        _asker.taskBubble!.OnClickButtonTask();
        _game.RunUntil(() => _game.Mode == GameModeIds.Quest);
        _game.Run(1);

        // Each reward adds one to the amount under this key, so three rewards must give 3; a
        // second payment would show as more.
        Assert.Equal((rewards, 1), (_game.Service<ResourceManager>().GetAmount("Coin", 4), activations));
        Assert.Same(_task.solveQuest, _game.Quests.ActiveQuestDefinition);
        Assert.False(_asker.IsAnyTaskBubbleActive() || _asker.taskIndicatorBubble!.Active);
    }

    [Fact]
    public void A_character_without_a_task_has_a_word_to_say_for_ten_seconds()
    {
        var pip = _game.WithoutBubbles().Character("pip");
        _game.Tap(pip);
        // The bubble belongs to the tapped character alone; the one with a task stays silent.
        Assert.Equal((true, false), (pip.idleBubble!.Owner.Active, _asker.IsAnyTaskBubbleActive()));
        _game.Run(9.2);
        Assert.False(pip.idleBubble.Owner.Active);
    }

    [Fact]
    public void A_character_behind_the_interface_is_not_tapped()
    {
        // The cover is fully transparent but blocks input, so the tap must be stopped by what lies
        // on top and not by what can be seen.
        Scene.Add(Kit.Overlay("cover", Layers.Popups, Kit.Wash(Color.Clear).Blocking()));
        _game.WithoutBubbles().Tap(_asker);
        Assert.False(_asker.IsAnyTaskBubbleActive());
    }
}
