/*
 * Checks which debug keys work in which build, and how the console treats commands that run and
 * commands that fail. The frame rate and the list of open popups are the common evidence: F6
 * switches between 30 and 60, F1 opens the console and C the cheat menu. Commands are typed
 * through the Enter helper, except in the failure test, which fills the input field itself.
 */
namespace Quillanor.Tests.Game;

public sealed class DebugConsoleTests
{
    [Fact]
    public void A_release_build_has_neither_the_keys_nor_the_upload_button()
    {
        using var game = TestGame.OnMap();

        Array.ForEach([Key.C, Key.F1, Key.F6, Key.J], game.Press);
        game.Run(0.5);

        Assert.Equal(("", 30, false), (OpenPopups(game), Application.TargetFrameRate, game.IsShown("upload")));
        // A jump could show as a trigger that is still set or as a state already entered, so both
        // are looked for on each machine.
        var jumps = Enumerable.Range(1, CharacterAnimationComponent.JumpCount).Select(CharacterAnimationComponent.JumpTrigger);
        Assert.All(Scene.FindAll<AnimationStateMachine>(), machine =>
            Assert.False(jumps.Any(machine.GetBool) || machine.StateOf().StartsWith("jump"), machine.ToString()));
    }

    [Fact]
    public void The_keys_of_a_debug_build_rest_while_the_console_is_open()
    {
        using var game = TestGame.OnMap(new() { IsDebugBuild = true });

        // The first F6 raises the rate to 60 and F1 opens the console. The C and F6 that follow
        // must then change nothing, or the cheat menu would be listed and the rate would be 30
        // again.
        Array.ForEach([Key.F6, Key.F1, Key.C, Key.F6], game.Press);
        Assert.Equal(("debug_console", 60), (OpenPopups(game), Application.TargetFrameRate));

        game.Click("close");
        Array.ForEach([Key.C, Key.F6], game.Press);
        Assert.Equal(("cheatmenu", 30), (OpenPopups(game), Application.TargetFrameRate));
    }

    /// <summary>
    /// A bare harness starts at 60 here: one press brings a debug build to 30, while a release
    /// build stays at 60.
    /// </summary>
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 60)]
    public void The_frame_rate_key_works_without_popups_in_a_debug_build(bool isDebugBuild, int frameRate)
    {
        using var game = new Harness(new() { IsDebugBuild = isDebugBuild });
        Scene.Add(new FrameRateKey());
        game.Step();

        game.Press(Key.F6);

        Assert.Equal(frameRate, Application.TargetFrameRate);
    }

    [Fact]
    public void Each_command_runs_and_closes_the_console()
    {
        using var game = TestGame.Shopping(new() { IsDebugBuild = true });

        Enter(game, "SETFPS 45");
        Enter(game, "Dance now");
        Assert.Equal(("", 45), (OpenPopups(game), Application.TargetFrameRate));
        Assert.Contains("Command not found: Dance", game.Log.Lines);

        Enter(game, "showpopup premium_shop");
        game.Run(3);
        // The last section lies furthest down the list, so scrolling to it has to move it. Its
        // height is unchanged right after the command and greater within a second, which shows
        // that the scroll takes time.
        var section = Scene.FindAll<UISection>()[^1];
        var before = Harness.CenterOf(section.Owner).Y;
        Enter(game, $"shop_scrollto 0.5 {section.sectionId} 0.3");
        Assert.Equal(before, Harness.CenterOf(section.Owner).Y);
        game.Run(1);
        Assert.True(Harness.CenterOf(section.Owner).Y > before);

        Enter(game, "startquest mend_gate");
        Assert.Equal("mend_gate", game.Quests.ActiveQuestDefinition?.questId);
    }

    [Fact]
    public void A_command_that_cannot_run_is_logged_and_leaves_the_console_open()
    {
        using var game = TestGame.OnMap();
        var console = (PopupDebugConsole)game.OpenPopup(PopupDebugConsole.Id);
        // The lines have a doubled space, a number too large for an int, a missing argument and a
        // scroll with no shop open. Each must log exactly one error that quotes the line.
        foreach (var line in new[] { "setfps  45", "setfps 99999999999", "startquest", "shop_scrollto 0.5 gems 0.3" })
        {
            console.ConsoleInputField.Text = line;
            console.OnExecuteButtonClick();

            Assert.Contains(line, Assert.Single(game.Log.TakeErrors()));
            Assert.Equal(("debug_console", 30), (OpenPopups(game), Application.TargetFrameRate));
        }
    }

    /// <summary>
    /// Joined into one text, so a comparison checks which popups are open, their order and that
    /// there are no others.
    /// </summary>
    private static string OpenPopups(TestGame game) =>
        string.Join(' ', game.Service<PopupManager>().popups.Select(popup => popup.popupId));

    /// <summary>
    /// Needs a debug build and a closed console, since F1 is what opens it.
    /// </summary>
    private static void Enter(TestGame game, string line)
    {
        game.Press(Key.F1);
        game.Step();
        game.Type(line);
        game.Press(Key.Enter);
    }
}
