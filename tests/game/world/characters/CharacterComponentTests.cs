/*
 * Tests one character and its parts, such as walking, figure, fading and bubbles, without a map or
 * the full set of game services. The constructor prepares the shipped content, builds the
 * character from its template, places it at the origin and lets 2.5 seconds pass before a test
 * begins. Tests then give orders and step the time, collecting events in lists where order or
 * number matters. Figure is looked up from the model and shows the current clip, the poses and the
 * alpha.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

/// <summary>A real character on an empty plain.</summary>
public sealed class CharacterComponentTests : IDisposable
{
    private readonly Harness _game = new(new() { IsDebugBuild = true });
    private readonly CharacterComponent _fox;

    public CharacterComponentTests()
    {
        QuillanorGame.Prepare(_game.Runtime, TestGame.ShippedContent);
        var fox = Content.Get<CharacterDefinition>("juniper").template!.Build();

        // Gifts need the game's services.
        fox.GetBelow<CharacterDropResourceComponent>()!.Owner.Active = false;
        _fox = Scene.Add(fox).Require<CharacterComponent>();
        _fox.position = Vector3.Zero;
        _game.Run(2.5);
    }

    private Figure Figure => _fox.model!.Require<Figure>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_character_is_busy_from_setting_off_until_it_arrives_and_only_then_turns()
    {
        List<string> events = [];
        _fox.onIdleEnd.Add(() => events.Add("busy"));
        _fox.onIdleStart.Add(() => events.Add("idle"));
        _fox.MoveTo(new Vector3(8, 0, 0), arrived => events.Add($"arrived {arrived}"));
        // The order to look back is given during the walk and must wait: the character faces 90
        // degrees, along its way, until it arrives, and then turns to 270.
        _fox.LookAt(Scene.Add(new SceneObject("behind") { Position = new Vector3(-20, 0, 0) }));
        _game.Run(1.5);
        Assert.Equal(["busy"], events);
        Assert.False(_fox.CheckCharacterIdle());
        Assert.Equal(90, _fox.rotation.Y, tolerance: 0.1);

        _game.Run(3);
        // The events are sorted, so this checks that each came once but not whether arrival or
        // idleness came first.
        Assert.Equal(["arrived True", "busy", "idle"], events.Order());
        Assert.Equal(270, _fox.rotation.Y, tolerance: 0.1);
    }

    [Fact]
    public void A_character_that_cannot_get_on_becomes_idle()
    {
        // At this speed 1.5 seconds bring it about 0.015 units forward, which counts as being
        // stuck: it becomes idle with its path unfinished.
        _fox.agent.Speed = 0.01f;
        _fox.MoveTo(new Vector3(8, 0, 0));
        _game.Run(1.5);
        Assert.True(_fox.IsIdle);
        Assert.False(_fox.IsPathComplete());
    }

    [Fact]
    public void A_walk_of_no_length_arrives_at_once_and_one_that_is_switched_off_ends_at_its_destination()
    {
        var arrived = false;
        _fox.MoveTo(Vector3.Zero, _ => arrived = true);
        // No time has passed since the call, so the callback must run inside MoveTo.
        Assert.True(arrived);

        _fox.MoveTo(new Vector3(8, 0, 0));
        _fox.Owner.Active = false;
        // Switching off in mid-walk puts the character at its destination at once instead of
        // leaving it on the way.
        Assert.Equal(new Vector3(8, 0, 0), _fox.position);
    }

    /// <summary>
    /// The sign of x decides the side, and a way that leads mainly towards positive z uses the clip
    /// seen from behind: (-1, 5) gives walk_away with side -1.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, "walk", -1)]
    [InlineData(5, -2, "walk", 1)]
    [InlineData(-1, 5, "walk_away", -1)]
    public void The_figure_faces_where_it_goes_and_a_gesture_waits_for_the_arrival(float x, float z, string clip, float side)
    {
        _fox.MoveTo(new Vector3(x, 0, z));
        _game.Run(0.3);
        _fox.SetAnimationTrigger("Cheer");
        _game.Run(0.3);
        // The gesture was asked for 0.3 seconds ago, yet the walking clip still plays; it follows
        // after the arrival and then gives way to standing.
        Assert.Equal((clip, side), (Figure.Track.Current, _fox.model!.LocalScale.X));

        _game.RunUntil(() => Figure.Track.Current == "cheer", seconds: 3);
        _game.RunUntil(() => Figure.Track.Current == "stand", seconds: 3);
    }

    [Fact]
    public void A_standing_character_blinks_jumps_and_works_and_ignores_names_it_does_not_know()
    {
        _game.RunUntil(() => Figure.PoseOf("eyes").Picture == "eyes_closed", seconds: 6);
        _game.RunUntil(() => Figure.PoseOf("eyes").Picture == "eyes_open", seconds: 0.3);

        _game.Press(Key.J);
        _game.RunUntil(() => Figure.PoseOf("root").Shift.Y < -40, seconds: 1);

        // Both names exist but with the other kind: Working is a switch and Cheer a trigger. Used
        // the wrong way round they must do nothing, so the tool stays hidden until Working is set
        // as a switch.
        _fox.SetAnimationTrigger("Working");
        _fox.SetAnimationBoolParam("Cheer", true);
        _game.Run(1.5);
        Assert.False(Figure.PoseOf("tool").IsShown);

        _fox.SetAnimationBoolParam("Working", true);
        _game.Run(7);
        Assert.True(Figure.PoseOf("tool").IsShown);
    }

    [Fact]
    public void A_random_trigger_comes_whole_seconds_apart_and_only_under_its_condition()
    {
        List<float> times = [];
        _fox.model!.Require<AnimationStateMachine>().ClipEventReached.Add(reached =>
        {
            if (reached is { Name: "OnAnimationStart", Text: "wave" })
                times.Add(GameTime.Now);
        });
        var waver = _fox.model.Add(
            new RandomAnimationTriggerComponent { triggerId = "Wave", triggerSecondsMin = 3, triggerSecondsMax = 5 });
        _game.Run(60);
        // Each start is paired with the next to get the gaps, rounded because starts fall on
        // frames. Gaps of 3 and 4 must both occur and 5 must not, so the upper limit is exclusive.
        Assert.Equal([3, 4], times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a)).Distinct().Order());

        waver.runtimeCondition = new RuntimeCondition();
        _game.Step();
        // Cleared after a step under the new condition, so only later starts count. With gaps of
        // at most 4 seconds, ten seconds would otherwise bring at least two.
        times.Clear();
        _game.Run(10);
        Assert.Empty(times);
    }

    [Fact]
    public void A_later_fade_takes_over_without_completing_the_earlier_one()
    {
        List<string> completed = [];
        var fade = _fox.Owner.Require<RendererFade>();
        fade.FadeTo(0, 1, () => completed.Add("out"));
        _game.Run(0.5);
        fade.FadeTo(0.75f, 1, () => completed.Add("back"));
        _game.Run(1.1);
        // 1.6 seconds have passed in all, enough for the first fade to have ended too, yet only
        // the second reports.
        Assert.Equal(("back", 0.75f), (Assert.Single(completed), Figure.Alpha));
    }

    [Fact]
    public void The_speech_bubble_ignores_a_text_while_popping_up_and_stays_away_once_hidden()
    {
        var bubble = _fox.bubble!;
        bubble.Show("first", 1, 102);
        bubble.Show("second", 1, 102);
        _game.Run(0.5);
        // 0.01 is the full size of this bubble. The second text came while the first was popping
        // up and is dropped.
        Assert.Equal(("first", 0.01f), (bubble.text, bubble.Owner.LocalScale.X));
        _game.Run(1);
        // Once its time is over the bubble shrinks to nothing but its object stays active, so its
        // scale and not the active flag tells whether it can be seen.
        Assert.Equal((true, 0), (bubble.Owner.Active, bubble.Owner.LocalScale.X));

        bubble.Show(" ...", 999, 101);
        // Hidden in the same frame as it was shown; the pop-up must not carry on afterwards,
        // though the text was taken over.
        bubble.Hide();
        _game.Run(1);
        Assert.Equal((" ...", 0), (bubble.text, bubble.Owner.LocalScale.X));
    }

    [Fact]
    public void A_tiled_frame_grows_round_its_text()
    {
        var bubble = _fox.bubble!;
        var tiles = Enumerable.Range(0, 9).Select(_ => Kit.Icon(Skin.Plain, 0).Docked(Anchor.TopLeft)).ToList();
        (bubble.wrapper, bubble.tileScale) = (Kit.Group("frame", tiles).Rect!, 0.25f);
        bubble.UpdateBubbleSize("Good morning");

        // The nine tiles run row by row, so number 4 is the middle, which holds the text, and
        // number 8 the lower right corner. The border takes 32 on each side: a middle of 200 by 40
        // gives a frame of 264 by 104 and puts the corner at (232, -72).
        var room = tiles[4].Rect!.Size;
        Assert.True(room.X > 100 && room.Y > 30);
        Assert.Equal(room + new Vector2(64), bubble.wrapper.Size);
        Assert.Equal(new Vector2(32 + room.X, -32 - room.Y), tiles[8].Rect!.AnchoredPosition);
    }

    [Fact]
    public void The_plain_bubble_switches_itself_off_when_its_time_is_over()
    {
        // Unlike the character's own bubble, this one deactivates its object when the time is up.
        var bubble = Scene.Add(new CharacterBubbleComponent { textBubble = new Label() });
        bubble.Show("Hello", 1);
        _game.Run(0.9);
        Assert.True(bubble.Owner.Active);
        _game.Run(0.2);
        Assert.False(bubble.Owner.Active);
    }
}
