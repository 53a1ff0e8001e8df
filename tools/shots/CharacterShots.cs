/*
 * Prepares pictures of the characters: a sheet of their animation clips, a gathering in the court,
 * their speech bubbles and their gifts. Each entry in Shots builds its own TestGame, brings it to
 * the wanted state and returns it. The bubble shots set task or story state first and tap the
 * character afterwards, since the tap is what brings the bubble up. FigureSheet stands apart: it
 * goes no further than the consent question and covers the screen with a canvas of its own.
 */
using Quillanor.App;

namespace Quillanor.Tools;

public sealed class CharacterShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("figures", FigureSheet) { HasLanguage = false, Magnification = 3 },
        new("characters", Gathering),
        new("bubble-small-task", options => AtRest(TestGame.OnMap(options))),
        new("bubble-task", options => Tapped(options, isDelivered: false)),
        new("bubble-task-delivered", options => Tapped(options, isDelivered: true)),
        new("bubble-carriage-order", CarriageOrder),
        new("bubble-idle", Idle),
        new("character-gift", options => TestGame.WithGiftFrom("fern", options)),
        new($"popup-{PopupCharacterResourceDrop.Id}", GiftPopup),
    ];

    private static TestGame AtRest(TestGame game)
    {
        game.Run(3);
        return game;
    }

    private static TestGame Tapped(HarnessOptions options, bool isDelivered)
    {
        var game = TestGame.OnMap(options).WithoutBubbles();
        // At least one task must be active, and its character must have an id.
        var task = game.Service<QuestTaskManager>().GetActiveTasks()[0];
        // Steps count from zero, so a task with 3 steps is delivered at step 3, one past the last.
        // Zero puts it back at its first step.
        game.Service<QuestTaskStateManager>().GetOrCreate(task.TaskId).currentStepId = isDelivered ? task.stepsList.Count : 0;
        game.Tap(game.Character(task.character.characterId!));
        return game;
    }

    private static TestGame CarriageOrder(HarnessOptions options)
    {
        var game = TestGame.OnMap(options).SkipToEnd().WithoutBubbles();
        // Popups are hidden and given time to go before the tap, so that it reaches the character.
        game.Service<PopupManager>().HideAll();
        game.Run(1);
        game.Tap(game.Character("marlow"));
        return game;
    }

    private static TestGame Idle(HarnessOptions options)
    {
        var game = TestGame.OnMap(options).WithoutBubbles();
        game.Tap(game.Character("marlow"));
        return AtRest(game);
    }

    private static TestGame GiftPopup(HarnessOptions options)
    {
        var game = TestGame.WithGiftFrom("fern", options);
        game.OpenGift(game.Character("fern"));
        return game;
    }

    /// <summary>Everybody in the restored court, each busy with something else.</summary>
    private static TestGame Gathering(HarnessOptions options)
    {
        var game = TestGame.OnMap(options).WithoutBubbles();
        game.RestoreGarden();
        var court = Scene.Require<WorldMapAreaManager>().FindAreaById("area_court")!;
        Scene.Require<WorldMapCameraMain>().MoveToPosition(court.CenterOfArea.OnGround(), teleport: true, duration: 0);
        // Zip stops at the shorter list: with 7 characters and 5 spawn points, the last 2 stay
        // where they were.
        foreach (var (definition, spawnPoint) in Content.Get<CharacterDefinitions>().Zip(court.spawnpoints))
        {
            var character = game.Character(definition.characterId!);
            (character.position, character.idleTime) = (spawnPoint.position.OnGround(), GameTime.Now);
        }
        game.Step();

        game.Character("barnaby").SetAnimationTrigger("Work");
        game.Character("marlow").SetAnimationTrigger("Cheer");
        // The extra unit along X makes the goal differ from the spawn point, so there is a way to
        // walk even from there.
        game.Character("fern").MoveTo(court.spawnpoints[1].position.OnGround() + Vector3.UnitX);
        game.Character("pip").bubble!.Show(game.Service<LocalizationManager>().GetLoca("character_pip_info"), 5, 102);
        game.Run(0.5);
        return game;
    }

    /// <summary>Every clip in a row of its own: the figures side by side, each a little further into it.</summary>
    private static TestGame FigureSheet(HarnessOptions options)
    {
        var game = new TestGame(options);
        game.RunUntilConsentIsAsked();
        var sheet = Scene.Add(new Canvas { SortOrder = short.MaxValue }).Owner;
        sheet.Add(new Image { IsSolid = true, Color = Color.White });
        var figures = Content.All<FigureDefinition>();
        var clips = Content.All<FigureClipSet>().SelectMany(set => set.Clips.Keys).ToList();
        // One column per figure and one row per clip. On a screen of 1000 x 2000 with 5 figures
        // and 20 clips, a cell is 200 x 100, the first figure stands at (100, 1900) and its scale
        // is 0.25.
        var cell = Screen.Size / new Vector2(figures.Count, clips.Count);
        foreach (var (column, definition) in figures.Index())
        {
            // Rows are numbered before the filter, so a clip that a figure lacks leaves a gap and
            // the rows stay level across the columns.
            foreach (var (row, clip) in clips.Index().Where(each => definition.FindClip(each.Item) != null))
            {
                var figure = Scene.Add(new Figure(definition), sheet);
                figure.Owner.Position = (cell * new Vector2(column + 0.5f, clips.Count - row - 1)).WithZ();
                figure.Owner.LocalScale = new Vector3(cell.Y / 400);
                figure.Track.Play(clip, loop: true);
            }
            // Stepping after each column is what staggers the clips: with 4 figures, the first has
            // played 12 steps and the last 3.
            game.Step(3);
        }
        return game;
    }
}
