/*
 * Plays the tutorial as shipped and judges it by the lessons that finish, their order, and what
 * the pointer covers on the way. Each test opens a beginner's game, brings it to a named lesson
 * with LearnUntil or FollowTutorialUntil, and then looks at the screen, the board or the current
 * lesson. Record has to subscribe before play starts, because it hears only of lessons that finish
 * afterwards. LearnEverything goes through the long course, and its callback runs at every look at
 * the goal, which is how the interruption test gets in between.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

/// <summary>The shipped tutorial, played through the pointer by players good and bad.</summary>
public sealed class LessonTests
{
    private static readonly string[] Signposts = ["way_to_task", "way_to_garden", "way_to_quest"];

    [Fact]
    public void The_pointer_alone_leads_from_the_intro_to_the_first_decoration_and_then_sets_the_player_free()
    {
        using var game = TestGame.Beginner();
        // The recorder and the start time are taken before the first lesson, so that the list
        // misses none and the ten seconds below include the intro.
        var (finished, start) = (Record(game), Clock.Now);
        var camera = Scene.Require<WorldMapCameraMain>();
        Assert.Equal((false, false), (game.IsShown("PlayButton"), camera.FreeMoveActive()));

        game.FollowTutorialUntil(() => game.HasLearned("first_merge"));
        Assert.InRange((Clock.Now - start).TotalSeconds, 0, 10);
        Assert.False(game.IsShown("Return To Home"));

        game.FollowTutorialUntil(() => game.Lesson == "own_way");
        // The list is compared as a whole, so a lesson that finishes out of turn, twice or not at
        // all fails here.
        Assert.Equal(["first_wish", "first_merge", "first_source", "energy", "wake_seeds", "wake_sprout", "deliver"], finished);
        Assert.Equal((true, true), (game.IsShown("PlayButton"), camera.FreeMoveActive()));

        game.FollowTutorialUntil(() => game.HasLearned("tap_toolbox"));
        Assert.True(game.IsShown("Return To Home"));
    }

    [Theory]
    [InlineData("first_source")]
    [InlineData("tap_toolbox")]
    public void A_tapping_hand_leaves_most_of_what_it_points_at_in_sight(string lesson)
    {
        using var game = TestGame.Beginner().LearnUntil(lesson);
        var target = Scene.Require<TutorialArrowComponent>().ShownPointer!.GetBounds();
        var hand = game.Element("tutorial_arrow").GetBelow<Image>()!.Rect.ScreenArea;

        // Within cuts the hand down to the part over the target. Of a target of 100 by 100 pixels,
        // that part may be 2,500 square pixels at most.
        var covered = hand.Within(target);
        Assert.InRange(covered.Width * covered.Height / (target.Width * target.Height), 0, 0.25f);
    }

    [Theory]
    [InlineData("take_book_gift")]
    [InlineData("take_shop_gift")]
    [InlineData("collect_coin")]
    public void An_arrow_hides_no_text_beside_its_target_and_no_other_item_on_the_board(string lesson)
    {
        using var game = TestGame.Beginner().LearnUntil(lesson);
        game.Run(1);
        var pointer = (FollowPointer)Scene.Require<TutorialArrowComponent>().ShownPointer!;
        var target = TutorialObjectComponent.GetAllById(pointer.targetObjectID)[0];
        var arrow = Ink(game.Element("tutorial_arrow"));

        // A text counts as hidden if it is not empty, overlaps the arrow's ink and does not belong
        // to the target itself.
        var texts = target.Owner.GetAbove<Canvas>()!.Owner.GetAllBelow<TextGraphic>()
            .Where(text => text.Text.Length > 0 && text.Rect.ScreenArea.Overlaps(arrow) && !text.Owner.IsWithin(target.Owner));
        Assert.Empty(texts.Select(text => text.Text));
        // Keeps the cells that hold an item, except the target's own, and calls an item hidden
        // once the arrow lies over more than a tenth of its cell.
        var items = game.Controller.UIBoard.Slots
            .Where(cell => game.Board.Slots[cell.Pos.X, cell.Pos.Y].Config != null && !target.Owner.IsWithin(cell.Owner))
            .Where(cell => Share(cell.Owner.Rect!.ScreenArea.Within(arrow), cell.Owner.Rect!.ScreenArea) > 0.1f);
        // Only a target that sits in a board cell has neighbours to hide. For a target elsewhere
        // the query is not even run.
        Assert.Empty(target.Owner.GetAbove<UISlot>() != null ? items.Select(cell => cell.Pos) : []);
        var turn = game.Element("turned").LocalEulerAngles;
        game.Run(2);
        Assert.Equal(turn, game.Element("turned").LocalEulerAngles);

        // The arrow's ink is about as thick as six tenths of its picture.
        static Rect Ink(SceneObject arrow)
        {
            var area = arrow.GetBelow<Image>()!.Rect.ScreenArea;
            // Near 0 or 180 degrees the cosine is near 1 or -1, so the arrow lies across and its
            // height is cut; near 90 degrees its width is. A picture of 100 by 100 lying across
            // counts as 100 by 60 around the same centre.
            var across = MathF.Abs(MathF.Cos(arrow.GetBelow<Image>()!.Owner.Parent!.LocalEulerAngles.Z * MathF.PI / 180)) > 0.5f;
            var size = across ? area.Size * new Vector2(1, 0.6f) : area.Size * new Vector2(0.6f, 1);
            return Rect.Around(area.Center, size);
        }

        static float Share(Rect part, Rect whole) => part.Width * part.Height / (whole.Width * whole.Height);
    }

    [Fact]
    public void The_tip_to_look_around_goes_with_the_first_press_and_does_not_come_back_over_the_map()
    {
        using var game = TestGame.Beginner();
        game.FollowTutorialUntil(() => game.Lesson == "own_way");
        game.Run(1);

        // Opening the book is the first press and must end the lesson. The three seconds after
        // closing it give the tip time to show up again.
        game.Click("book");
        game.Run(1);
        game.Click("close");
        game.Run(3);

        Assert.Equal((true, null), (game.HasLearned("own_way"), game.Lesson));
    }

    [Fact]
    public void A_beginner_is_taught_every_lesson_once()
    {
        using var game = TestGame.Beginner();
        var finished = Record(game);
        LearnEverything(game, between: () => { });

        // The obvious way of playing finishes none of these, so they are taken out of the expected
        // list.
        string[] notNeeded = [.. Signposts, "dig_for_tools"];
        var written = Content.All<TutorialStepDefinition>().Select(each => each.StepId);
        // Both sides are sorted, so the order is free, but a lesson that finishes twice still
        // makes the lists differ.
        Assert.Equal(written.Except(notNeeded).Order(), finished.Order());
    }

    [Fact]
    public void The_bag_opens_at_the_tap_that_its_lesson_invites()
    {
        using var game = TestGame.Beginner().LearnUntil("empty_chest");
        game.FillBoard("Flower1", 99);
        game.FollowTutorialUntil(() => game.Lesson == "take_out");
        game.Run(1);

        game.Click(Harness.CenterOf(game.Element("inventory")));

        Assert.True(game.Service<PopupManager>().IsVisible("merge_inventory"));
        Assert.True(game.HasLearned("take_out"));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("crash")]
    [InlineData("popup")]
    public void Every_lesson_survives_an_interruption(string kind)
    {
        using var game = TestGame.Beginner();
        HashSet<string> interrupted = [];
        LearnEverything(game, () =>
        {
            // Add comes last, so a lesson is marked only when it is really waiting for the player.
            // It returns false the second time, which limits each lesson to one interruption and
            // lets play go on.
            if (!game.IsTutorialWaiting || game.Lesson is not { } lesson || !interrupted.Add(lesson))
                return;
            if (kind == "popup")
            {
                game.OpenPopup("settings");
                game.Click("close", game.Service<PopupManager>().Find("settings")!.Owner);
                game.Run(1);
            }
            else
            {
                game.Reopen(crash: kind == "crash");
            }
        });
        // Guards against passing without having interrupted much; the message lists the lessons
        // that were reached.
        Assert.True(interrupted.Count > 25, string.Join(' ', interrupted));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Wrong_taps_and_drags_never_lead_astray(int seed)
    {
        using var game = TestGame.Beginner(new() { Seed = seed });
        // The same seed drives the game and the clumsy hand, so a failing run can be repeated.
        var (chance, clock) = (new Random(seed), 0);
        game.FollowTutorialUntil(
            () =>
            {
                // Every fortieth look at the goal brings a fumble, except during a quest. The
                // counter runs on in a quest, so a turn that falls there is dropped and not made
                // up later.
                if (++clock % 40 == 0 && game.Mode != GameModeIds.Quest)
                    Fumble();
                return game.Quests.IsQuestComplete("mend_gate");
            },
            game.DoTheObvious);

        void Fumble()
        {
            game.Click(new Vector2(chance.Next(1080), chance.Next(1920)));
            game.Drag(Middle(), Middle());
            game.TryClick("store_cancel");
        }

        // Draws x from 300 to 779 and y from 650 to 1199, so that drags begin and end in the
        // middle of the screen.
        Vector2 Middle() => new(chance.Next(300, 780), chance.Next(650, 1200));
    }

    [Fact]
    public void A_player_who_grows_the_bud_without_the_grey_seeds_is_shown_where_the_tools_are()
    {
        using var game = TestGame.Beginner().LearnUntil("first_source");
        game.SkipPast("wake_flowerbed");
        game.Discover("Flower1", "Flower2", "Flower3");
        // Stopping at the tool lesson proves that it comes up; going on to the next one proves
        // that it can be finished.
        game.LearnUntil("dig_for_tools").LearnUntil("wake_handle");
        Assert.True(game.HasLearned("dig_for_tools"));
    }

    [Fact]
    public void The_player_is_not_told_to_empty_a_chest_that_is_still_locked()
    {
        using var game = TestGame.Beginner().LearnUntil("empty_chest");
        // Clearing the opening time locks the chest again. First throws if there is no such chest,
        // so the test cannot pass without one.
        game.Board.Enum().First(cell => cell.Slot.OnlyMergeIfNotOpen).Slot.OpenAt = default;
        game.GoToBoard().Run(1);
        Assert.NotEqual("empty_chest", game.Lesson);
    }

    [Fact]
    public void The_boards_hints_keep_quiet_during_a_lesson_and_come_back_when_it_is_canceled()
    {
        using var game = TestGame.Beginner().LearnUntil("first_merge");
        game.Run(3);
        Assert.Empty(game.Controller.particleSpawner.Owner.Children);

        // A plain RuntimeCondition counts as not met, so adding one cancels the lesson while it is
        // running.
        Content.Get<TutorialStepDefinition>("first_merge").RunConditions.Add(new RuntimeCondition());
        game.RunUntil(() => game.Controller.particleSpawner.Owner.Children.Any(), seconds: 2);
    }

    [Fact]
    public void The_gift_is_not_pointed_at_while_the_shop_is_scrolled_past_it_or_covered()
    {
        using var game = TestGame.Beginner().LearnUntil("open_shop");
        var shop = game.OpenShop("gems");
        game.Run(1);
        Assert.Equal((null, false), (game.Lesson, game.IsTutorialWaiting));

        // Turning the wheel this far brings the gift back into view, and only then does the lesson
        // wait for the player.
        game.TurnWheel(Screen.Center, notches: 100);
        game.RunUntil(() => game.IsTutorialWaiting);
        game.OpenPopup("settings");
        Assert.Equal((null, false), (game.Lesson, game.IsTutorialWaiting));

        game.FollowTutorialUntil(() => game.HasLearned("take_shop_gift"));
        // The pointer had to lead past the settings without closing the shop underneath.
        Assert.True(shop.IsAlive());
    }

    private static List<string> Record(TestGame game)
    {
        List<string> finished = [];
        game.Tutorial.OnSequenceFinished.Add(finished.Add);
        return finished;
    }

    /// <summary>Plays until the story has taught what it can, and then helps chance along with a bubble and a crowd.</summary>
    /// <param name="between">Runs after every frame.</param>
    private static void LearnEverything(TestGame game, Action between)
    {
        Learn("recharge", "take_book_gift", "collect_coin", "take_shop_gift", "empty_chest");
        Give("@Tool4", count: 1);
        Learn("pop_bubble");
        // The board is filled anew for each lesson, as playing through the first may have made
        // room.
        foreach (var lesson in new[] { "take_out", "sell" })
        {
            Give("Flower1", count: 99);
            Learn(lesson);
        }

        // The callback runs before the goal is judged, so it also gets a turn on the last look.
        void Learn(params string[] lessons) => game.FollowTutorialUntil(
            () =>
            {
                between();
                return lessons.All(game.HasLearned);
            },
            LookAroundOrPlay);

        // A restart closes popups and loses the selection. Lessons about what those show go on at the player's next look.
        void LookAroundOrPlay()
        {
            if (Reopens("book", "open_book", "take_book_gift") || Reopens("shop", "open_shop", "take_shop_gift"))
                return;
            var puzzling = game.Board.Enum().FirstOrDefault(cell => IsPuzzling(cell.Slot));
            // Selects the cell only if it is not selected yet; otherwise the same tap would be
            // repeated and play would stand still.
            if (game.Mode == GameModeIds.Merge && puzzling is { Pos: var at } && game.Controller.selectedSlot?.Pos != at)
                game.Click(game.Cell(at.X, at.Y));
            else
                game.DoTheObvious();
        }

        // The click comes last, so it happens only between the two lessons. If there is nothing to
        // click, the answer is false and play goes on.
        bool Reopens(string button, string learned, string next) =>
            game.HasLearned(learned) && !game.HasLearned(next) && game.TryClick(button);

        // The "and" binds before the "or": either a bubble, or an active source that is still
        // closed or has no charges left.
        static bool IsPuzzling(MergeSlot slot) => slot is { CurrentState: MergeSlot.State.Bubble }
            or { CurrentState: MergeSlot.State.Active, IsSpawning: true } and ({ IsOpened: false } or { Charges: 0 });

        void Give(string item, int count)
        {
            game.FillBoard(item, count);
            // Saved at once, so that the items are still there after a reopening that follows a
            // crash.
            game.Service<GameStateManager>().Save();
        }
    }
}
