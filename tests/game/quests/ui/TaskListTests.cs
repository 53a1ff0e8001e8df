/*
 * Tests the task list above the merge board and the popup that follows a delivery, from marking
 * items to paying rewards and starting the quest. The chapter has two tasks: bed, delivered in two
 * steps and rewarded, and gate, delivered in one. A typical test calls Lay to fill the board and
 * show it, Deliver to hand over a step, and TapAndWait to move the popup on. ListText turns the
 * rows into a short string, so that order, marks and readiness can be compared at once. Rows,
 * Popups and Chests look things up anew on each use, which matters after Reopen.
 */
using Quillanor.App;
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

/// <summary>The list above the board, and the popup that follows a delivery.</summary>
public sealed class TaskListTests : IDisposable
{
    private readonly TestGame _game = Stories.Game(() =>
    {
        var chapter = Chapter(1, Quest("bed", Pause()), Quest("gate", Pause()));
        var bed = Task("bed", chapter.quests[0]);
        var gate = Task("gate", chapter.quests[1], Step(Item("Wood", 1), Item("Wood", 2)));
        // Flower2 is required twice, so two separate flowers are needed, and Stone1 is asked for
        // only in the second step. Together with the rewards this lets tests tell a step from a
        // finished task.
        bed.stepsList = [Step(Item("Flower", 2), Item("Flower", 2), Item("Tool", 1)), Step(Item("Stone", 1))];
        bed.resourceRewards = [Item("Gem", 1), Item("Chest", 1)];
        gate.character = Content.Get<CharacterDefinition>("barnaby");
        gate.tutorialObjectIdentifier = new TutorialObjectIdentifier();
        chapter.tasks = [bed, gate];
        return [chapter];
    });

    private IReadOnlyList<SceneObject> Rows => _game.Element("task_list").Children;
    private PopupManager Popups => _game.Service<PopupManager>();
    private int Chests => _game.Service<ResourceManager>().GetAmount("Chest", 1);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Tasks are ordered by the share of items held, not by their number: with Flower2 and Wood2,
    /// barnaby has 1 of 2 and comes before juniper with 1 of 3. An empty board is a tie at zero and
    /// keeps the chapter's order. One item marks one icon, so a single Flower2 leaves the second
    /// flower open, a spare Tool1 adds nothing, and the item written with ~ is not counted.
    /// </summary>
    [Theory]
    [InlineData(". .", "juniper --- | barnaby --")]
    [InlineData("Flower2 Tool1 Tool1 ~Flower2", "juniper x-x | barnaby --")]
    [InlineData("Flower2 Wood2", "barnaby -x | juniper x--")]
    [InlineData("Flower2 Flower2 Flower2 Tool1 Wood1", "juniper xxx give | barnaby x-")]
    public void The_list_marks_what_the_board_holds_and_puts_the_nearest_task_first(string board, string list)
    {
        Lay(board);

        Assert.Equal(list, ListText());
    }

    [Fact]
    public void A_list_wider_than_its_strip_shows_that_it_goes_on_and_every_card_can_be_brought_into_view()
    {
        // A third icon makes the second card wide enough to overflow the strip. It is set before
        // Lay so that the list shows it.
        _game.Quests.GetCurrentChapter()!.tasks[1].stepsList = [Step(Item("Wood", 1), Item("Wood", 2), Item("Stone", 1))];
        Lay(". .");
        var strip = _game.Element("task_list").Parent!.Rect!.ScreenArea;
        Assert.False(strip.Overlaps(_game.Element("RightButtons").Rect!.ScreenArea), "the list runs under the book and the shop");
        Assert.Equal((false, true), (_game.IsShown("more_before"), _game.IsShown("more_after")));

        _game.Click("more_after");
        _game.Run(2);
        var last = Rows[^1].Rect!.ScreenArea;
        // One unit of slack is allowed at the right edge. Reaching the end must also swap the two
        // hints, from more_after to more_before.
        Assert.True(last.Max.X <= strip.Max.X + 1, $"the last card ends at {last.Max.X}, the list at {strip.Max.X}");
        Assert.Equal((true, false), (_game.IsShown("more_before"), _game.IsShown("more_after")));
    }

    [Fact]
    public void A_merge_moves_the_marks_cheers_the_character_and_pulses_the_chain()
    {
        Lay("Wood1 Wood1");
        // With one of its two items on the board, gate already stands first, so this row is
        // barnaby's before and after the merge.
        var row = Rows[0];

        _game.Drag(_game.Cell(0, 0), _game.Cell(1, 0));
        _game.RunUntil(() => row.GetBelow<Figure>()!.Track.Current == "happy", seconds: 1);
        _game.Step(2);

        Assert.Equal("barnaby -x | juniper ---", ListText());
        // Five icons, two of barnaby's and three of juniper's. Both Wood icons pulse, including
        // Wood1, which has just lost its mark because the merge used up both pieces; the other
        // chains stay at normal size.
        Assert.Equal([true, true, false, false, false], Rows.SelectMany(Icons).Select(icon => icon.LocalScale.X > 1));
        Assert.Equal("neutral", Rows[1].GetBelow<Figure>()!.Track.Current);
    }

    [Fact]
    public void The_tutorial_mark_follows_its_task_to_another_row()
    {
        // Gate starts in the second row and moves to the first once both of its items are there.
        // Single also rules out a mark left behind on the old row.
        Lay(". .");
        Lay("Wood1 Wood2");

        var mark = _game.Quests.GetCurrentChapter()!.tasks[1].tutorialObjectIdentifier;
        Assert.Same(_game.Element("collect_button", Rows[0]), Assert.Single(TutorialObjectComponent.GetAllById(mark)).Owner);
    }

    [Fact]
    public void A_task_is_delivered_in_steps_paid_once_and_leads_to_its_quest()
    {
        Lay("Flower2 Tool1 Flower2 Flower2 Stone1");

        Deliver();
        // The first step takes two flowers and the tool, from the front of the board here; the
        // third flower and the stone remain. The count of 1/2 refers to the steps of this task.
        Assert.Equal(". . . Flower2 Stone1", _game.BoardText);
        Assert.Contains("1/2 tasks", _game.Texts());
        Assert.False(_game.IsShown("button_castle"));
        TapAndWait();
        Assert.False(Popups.IsAnyPopupVisible);

        Deliver();
        TapAndWait();
        Assert.Equal(2, _game.Element("task_resources_rewarded_list").Children.Count);
        // Two rewards are listed but only one number is shown among them.
        Assert.Equal(["1"], _game.Texts(_game.Element("task_resources_rewarded_list")));
        var button = Harness.CenterOf(_game.Element("button_castle"));
        _game.Click(button);
        // The second click must not pay again. The chest is credited at once, while the mode is
        // still Merge; the quest follows within three seconds.
        _game.Click(button);
        Assert.Equal((1, GameModeIds.Merge), (Chests, _game.Mode));

        _game.RunUntil(() => _game.Quests.ActiveQuestDefinition?.questId == "bed", seconds: 3);
        _game.SkipStory();
        // Playing the quest to its end must neither pay the chest again nor bring the popup back.
        Assert.Equal((1, false), (Chests, Popups.IsVisible(TaskStepCompletePopup.Id)));
    }

    [Fact]
    public void The_taps_on_the_popup_are_used_up_by_it_until_it_has_gone()
    {
        Lay("Flower2 Tool1 Flower2 Flower2 Toolbox3");
        // The toolbox's screen point is read before the popup covers it, so the taps below aim at
        // the popup and at the item beneath it alike.
        var (toolbox, controller) = (_game.View(4, 0).ScreenPoint, Scene.Require<MergeController>());
        Deliver();
        var (energy, board) = (_game.Balance(CurrencyIds.Energy), _game.BoardText);

        // The first tap closes it; the others come while it leaves, where a second would take from the toolbox.
        for (var tap = 0; Popups.IsAnyPopupVisible; tap++)
        {
            // Bounds the loop: eight taps at 0.12 seconds give the popup just under a second to
            // leave.
            Assert.True(tap < 8, "the popup does not go");
            _game.Click(toolbox);
            _game.Run(0.12);
        }

        Assert.Equal((null, energy, board), (controller.selectedSlot, _game.Balance(CurrencyIds.Energy), _game.BoardText));
        // With the popup gone, the same tap reaches the board again and selects the toolbox's
        // slot.
        _game.Click(toolbox);
        Assert.Equal(new Vector2Int(4, 0), controller.selectedSlot?.Pos);
    }

    [Fact]
    public void A_delivered_item_leaves_no_selection_behind()
    {
        Lay("Flower2 Tool1 Flower2");
        // Selects the tool, which the delivery then removes; a selection that stayed would point
        // at a slot whose item has gone.
        _game.Click(_game.Cell(1, 0));
        Assert.NotNull(Scene.Require<MergeController>().selectedSlot);

        Deliver();

        Assert.Null(Scene.Require<MergeController>().selectedSlot);
    }

    [Fact]
    public void Each_reward_sets_off_from_its_own_icon()
    {
        Lay("Flower2 Tool1 Flower2 Stone1");
        Deliver();
        TapAndWait();
        Deliver();
        // The sprites are put in a list before the click, as the query would otherwise run only
        // after the popup has changed.
        var shown = _game.Element("task_resources_rewarded_list").Children.Select(icon => icon.Children[0]).ToList();

        _game.Click("button_castle");

        // No time passes after the click, so the particles are still where they set off. Sorted
        // from left to right they must carry the same pictures as the icons.
        var flying = Scene.FindAll<SpriteParticleImpuls>().OrderBy(icon => icon.Owner.ScreenPoint.X);
        Assert.Equal(shown.Select(picture => picture.Require<Image>().Sprite), flying.Select(icon => icon.image!.Sprite));
    }

    [Fact]
    public void A_delivered_task_can_be_finished_later_and_its_quest_starts_even_if_the_popup_is_torn_down()
    {
        Lay("Flower2 Tool1 Flower2 Stone1");
        Deliver();
        TapAndWait();
        Deliver();
        // The last step is delivered but the reward is not yet claimed, so the finished task has
        // to survive the restart and be reachable through quest_button.
        _game.Reopen();
        _game.GoToBoard();

        _game.Click("quest_button");
        _game.Run(3);
        _game.Click("button_castle");
        // Removes the popup straight after the claim, so the start of the quest cannot depend on
        // the popup living on.
        Popups.Find(TaskStepCompletePopup.Id)!.HideComplete();

        _game.RunUntil(() => _game.Mode == GameModeIds.Quest, seconds: 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_that_ends_while_the_rewards_fly_pays_them_once_and_still_plays_the_quest(bool crash)
    {
        Lay("Flower2 Tool1 Flower2 Stone1");
        Deliver();
        TapAndWait();
        Deliver();
        // Saved before the click, so a crash falls back to a state in which nothing has been paid
        // and both rewards are offered again. After an orderly end the payment is kept and the
        // list is empty. Both ways lead to one chest.
        _game.Service<GameStateManager>().Save();
        _game.Click("button_castle");
        _game.Reopen(crash: crash);
        _game.GoToBoard();

        _game.Click("quest_button");
        _game.Run(3);
        Assert.Equal(crash ? 2 : 0, _game.Element("task_resources_rewarded_list").Children.Count);
        _game.Click("button_castle");
        _game.RunUntil(() => _game.Quests.ActiveQuestDefinition?.questId == "bed", seconds: 3);

        Assert.Equal(1, Chests);
    }

    [Fact]
    public void The_shortest_click_on_a_character_opens_its_task_which_closes_by_itself()
    {
        Lay(". .");
        var character = Harness.CenterOf(_game.Element("task_character"));

        _game.Runtime.Input.Press(character);
        // Press and release follow each other with no time in between, the shortest click there
        // can be.
        _game.Runtime.Input.Release(character);
        // At 7.8 seconds the popup must not have begun to hide; 1.5 seconds later it must be gone,
        // without a tap.
        _game.Run(7.8);

        Assert.Contains("0/2 tasks", _game.Texts());
        Assert.False(Popups.popups.Single().IsHiding);
        _game.Run(1.5);
        Assert.False(Popups.IsAnyPopupVisible);
    }

    [Fact]
    public void A_tester_skips_from_step_to_step()
    {
        Lay(". .");
        // Set before the popup opens. The board is empty, so the two steps can be completed only
        // by skipping, one per pass of the loop.
        _game.Service<QuestTaskManager>().skipQuestsAllowed = true;
        _game.Click("task_character");

        for (var step = 0; step < 2; step++)
        {
            _game.Run(2);
            _game.Click("skip_quest_button");
        }
        _game.Run(3);

        Assert.Contains("2/2 tasks", _game.Texts(Popups.popups.Single().Owner));
    }

    [Fact]
    public void An_icon_tells_of_its_item_and_a_missing_one_leads_to_the_shop_once_that_is_allowed()
    {
        Lay(". .");
        var (info, shop) = (_game.Overhear("resource_info"), _game.Overhear(PopupShop.Id));
        _game.Discover("Wood1", "Wood2");
        // Ensures that the shop has an offer for Wood2, the item that gate lacks once Wood1 lies
        // on the board.
        _game.Shop.ResetResourceOffersPremium([Item("Wood", 2)]);
        Lay("Wood1 .");
        Assert.False(_game.IsShown("shop_button", Rows[0]));

        // The shop button stays hidden until the quest named here is done, so bed is skipped
        // before the button is clicked.
        Scene.Require<MergeQuestListController>().showShopHintAfterQuest = _game.Quests.GetCurrentChapter()!.quests[0];
        _game.SkipPast("bed").GoToBoard();
        _game.Click("shop_button", Rows[0]);
        _game.Click(Icons(Rows[0])[1]);

        Assert.Equal("Wood", Assert.IsType<ShopPopupArgs>(Assert.Single(shop)).highlightedDynamicResourceOffer?.resourceId);
        Assert.Equal(Item("Wood", 2), Assert.IsType<ResourceInfoPopupArgs>(Assert.Single(info)).resourceData);
    }

    private static TaskStep Step(params ResourceData[] items) => new() { requiredResources = [.. items] };

    private void Lay(string board)
    {
        _game.Lay(board);
        _game.GoToBoard();
    }

    private void Deliver()
    {
        // The three seconds let the delivery finish and its popup appear.
        _game.Click("collect_button");
        _game.Run(3);
    }

    private void TapAndWait()
    {
        // After the first step this tap closes the popup. After the last one the popup stays,
        // showing rewards that must be claimed with button_castle.
        _game.Click(new Vector2(40, 1000));
        _game.Run(1.2);
    }

    private IReadOnlyList<SceneObject> Icons(SceneObject row) => _game.Element("requirement_list", row).Children;

    /// <summary>Each row as its character, an x for each marked icon, and whether it can be delivered.</summary>
    private string ListText() => string.Join(" | ", Rows.Select(row =>
        $"{row.GetBelow<Figure>()!.Owner.Name} "
        + string.Concat(Icons(row).Select(icon => _game.IsShown("requirement_check", icon) ? 'x' : '-'))
        + (_game.IsShown("collect_button", row) ? " give" : "")));
}
