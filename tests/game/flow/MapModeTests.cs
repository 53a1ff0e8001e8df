/*
 * Leads the map through its changes of mode, to a quest, to the board and back, and checks who
 * holds the camera and which buttons and labels can be seen. The helpers of Stories make small
 * stories, so that a test decides which quest runs and for how long. Time passes only through Run,
 * RunUntil and the like, and some checks depend on stopping in the middle of a transition.
 */
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

public sealed class MapModeTests
{
    /// <summary>
    /// Looked up at each use and not kept, because the map's camera does not exist while the board
    /// is shown.
    /// </summary>
    private static WorldMapCameraMain Camera => Scene.Require<WorldMapCameraMain>();

    [Fact]
    public void A_quest_borrows_the_camera_and_the_map_gets_it_back_as_it_was()
    {
        using var game = Playing(() => [Pause(1), new QuestStepZoomCamera { zoomLevel = 10 }]);
        // Read before the quest has moved the camera, to be compared exactly once the map has it
        // back.
        var zoom = Camera.Camera.FieldOfView;
        game.Run(0.8);
        Assert.Equal((20, false, false), (Camera.Camera.FieldOfView, Camera.freeMoveActive, game.IsShown("PlayButton")));

        game.RunUntil(() => game.IsOnMap);
        Assert.Equal((zoom, true), (Camera.Camera.FieldOfView, Camera.freeMoveActive));

        // Coming back has saved the game, so the last step does not play again.
        game.Reopen(crash: true);
        Assert.Equal(GameModeIds.Main, game.Mode);
    }

    [Fact]
    public void A_quest_that_starts_during_the_zoom_back_keeps_the_camera()
    {
        using var game = Playing(() => [Pause(1)]);
        // Waits for the mode alone and not for IsOnMap: the mode changes first, while the camera
        // is still on its way back.
        game.RunUntil(() => game.Mode == GameModeIds.Main);
        game.StartQuest("a");
        // Were the zoom back to finish regardless of the new quest, it would free the camera and
        // show the button within this time.
        game.Run(0.8);
        Assert.Equal((false, false), (Camera.freeMoveActive, game.IsShown("PlayButton")));
    }

    [Fact]
    public void The_labels_keep_out_of_a_quest_that_the_main_mode_hands_over_to()
    {
        // The long pause outlasts the second that is run after reopening, so the quest is still on
        // when the label is looked for.
        using var game = Playing(() => [Pause(60)]);
        game.Reopen();
        game.Run(1);
        Assert.Equal((GameModeIds.Quest, false), (game.Mode, game.IsShown("label_tower")));
    }

    [Fact]
    public void A_character_that_is_asked_for_comes_to_speak_and_an_unknown_one_does_not_keep_the_screen_away()
    {
        using var game = Stories.Game(() => [Chapter(1, Quest("a"))]);
        AskFor("pip");
        Assert.True(game.Service<CharacterManager>().FindById("pip")!.idleBubble!.Owner.Active);

        AskFor("nobody");
        // Taking the errors also proves that there was just this one; the Play button then shows
        // that the main screen came up without the character.
        Assert.Equal(["Failed opening popup for character: nobody"], game.Log.TakeErrors());
        Assert.True(game.IsShown("PlayButton"));

        // The request travels as an argument of the switch to the main mode, so the game has to
        // leave that mode first.
        void AskFor(string characterId)
        {
            game.GoToBoard();
            game.Service<GameModeManager>().SwitchTo(GameModeIds.Main, new MainGameModeOpenCharacterTaskDialogArgs(characterId));
        }
    }

    [Fact]
    public void A_returning_player_finds_camera_and_characters_in_the_active_area()
    {
        using var game = Playing(() =>
            [new QuestStepSetActiveArea { areaId = "area_orchard" }, new QuestStepSpawnCharacter { characterId = "odile" }]);
        game.SkipStory().Reopen();

        var area = Scene.Require<WorldMapAreaManager>().ActiveArea!;
        // Compared in order: the first character stands on the area's first spawn point and the
        // second on its second.
        Assert.Equal(area.spawnpoints.Take(2).Select(point => point.position),
            game.Service<CharacterManager>().Characters.Select(each => each.position.XZ()));
        // An object placed at the area's centre serves as a probe, whose point on the screen may
        // be at most 2 from the middle.
        var centre = Scene.Add(new SceneObject("centre") { Position = area.CenterOfArea.OnGround() });
        Assert.InRange(Vector2.Distance(centre.ScreenPoint, Screen.Area.Center), 0, 2);
    }

    [Theory]
    [InlineData("quest_book", "questbook")]
    [InlineData("book", "discoverybook")]
    [InlineData("gear", "settings")]
    public void The_main_screen_opens_the_books_and_the_settings(string button, string popupId)
    {
        using var game = Stories.Game(() => [Chapter(1, Quest("a"))]);
        // Listening has to begin before the click, or the opening would be missed.
        var opened = game.Overhear(popupId);
        game.Click(button);
        Assert.Single(opened);
    }

    [Fact]
    public void Play_leads_to_the_board_and_the_map_comes_back_with_its_camera()
    {
        using var game = Stories.Game(() => [Chapter(1, Quest("a"))]);
        game.Click("PlayButton");
        Assert.Equal(GameModeIds.Merge, game.Mode);
        Assert.Null(Scene.Find<WorldMapCameraMain>());

        game.Service<GameModeManager>().SwitchTo(GameModeIds.Main);
        Assert.True(game.IsOnMap && Camera.freeMoveActive && game.IsShown("gate"));
    }

    [Fact]
    public void The_cheat_menu_takes_four_hidden_taps()
    {
        using var game = Stories.Game(() => [Chapter(1, Quest("a"))]);
        var opened = game.Overhear("cheatmenu");
        for (var taps = 1; taps <= 4; taps++)
        {
            game.Click("enable_cheats");
            game.Click("show_cheats");
            // One tap here is a click on both buttons. The integer division gives 0 for the first
            // three rounds and 1 for the fourth, so opening too early fails as well.
            Assert.Equal(taps / 4, opened.Count);
        }
    }

    [Fact]
    public void The_buttons_that_the_tutorial_hides_come_back_with_the_next_completed_quest()
    {
        using var game = TestGame.OnMap(new() { WithTutorial = true }, _ => Tell(Chapter(1, Quest("a"), Quest("b"))));
        string[] buttons = ["quest_book", "book", "gear", "PlayButton"];
        game.Tutorial.tutorialStepStableMode = new RuntimeConditionAll();
        game.Step();
        Assert.Equal(["quest_book"], buttons.Where(name => game.IsShown(name)));

        // Quest b is still to come, so the buttons return because one quest was completed and not
        // because the story is over.
        game.SkipPast("a");
        Assert.Equal(buttons, buttons.Where(name => game.IsShown(name)));
    }
}
