/*
 * Follows GameModeManager through its switches by noting its three events as text: "+" for an
 * activated mode, "-" for a deactivated one and "previous>current" for a change. The default mode,
 * "legal", is a PassingMode that switches on to "login" from within its own activation, so each
 * test begins in "login" after a nested switch. Sounds and mode actions are checked against the
 * same switches.
 */
namespace Quillanor.Tests.Framework;

public sealed class GameModeTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly List<string> _events = [];
    private readonly GameModeManager _modes = new()
    {
        defaultGameModeId = "legal",
        gameModeTemplates =
        [
            Template.Of(() => new PassingMode { gameModeId = "legal" }),
            Template.Of<DummyScript>(),
            .. new[] { "login", "main", "merge", "quest" }
                .Select(id => Template.Of(() => new GameModeBehaviour { gameModeId = id })),
        ],
    };

    public GameModeTests()
    {
        Scene.Add(new ServiceContainer());
        Scene.Add(new AudioManager
        {
            audioSource = Scene.Add(new AudioSource()),
            audioClipDefinitions = new() { audioClips = [new("switchMenu", new AudioClip("sounds/switchMenu"))] },
        });
        // The listeners go on before the manager joins the scene, as the switch to the default
        // mode has been made by the end of the step below.
        _modes.onActivate.Add(e => _events.Add($"+{e.gameModeId}"));
        _modes.onDeactivate.Add(e => _events.Add($"-{e.gameModeId}"));
        _modes.onChange.Add(e => _events.Add($"{e.gameModeIdPrevious}>{e.gameModeIdCurrent}"));
        Scene.Add(_modes);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_switch_inside_a_switch_is_announced_first_and_wins()
    {
        // The inner switch runs whole within legal's Activate: -legal, +login, legal>login. Then
        // the outer one goes on to announce legal, though login stays current; a listener must
        // therefore not take the last event for the current mode.
        Assert.Equal("-legal +login legal>login +legal legal>legal", string.Join(' ', _events));
        Assert.Equal("login", _modes.CurrentGameModeId);
        Assert.Equal(["Missing GameModeBehaviour: DummyScript"], _game.Log.Warnings);
    }

    [Theory]
    [InlineData("main", "-login +main login>main", "main")]
    [InlineData("login", "+login legal>login", "login")]
    [InlineData("nowhere", "-login login>", null)]
    public void A_switch_announces_what_it_did(string target, string events, string? current)
    {
        _events.Clear();
        _modes.SetGameModeSwitchable(false);
        // Ignored without an event while switching is off; otherwise quest would appear in the
        // events or as the mode left.
        _modes.SwitchTo("quest");
        _modes.SetGameModeSwitchable(true);

        _modes.SwitchTo(target);

        Assert.Equal((events, current), (string.Join(' ', _events), _modes.CurrentGameModeId));
    }

    [Theory]
    [InlineData("main quest main", 0)]
    [InlineData("merge quest", 1)]
    [InlineData("merge merge main", 3)]
    public void The_sound_belongs_to_the_way_to_the_board_and_back(string route, int sounds)
    {
        foreach (var id in route.Split(' '))
            _modes.SwitchTo(id);

        Assert.Equal(sounds, AudioMixer.Current.Played.Count);
    }

    [Fact]
    public void Actions_run_for_the_mode_at_the_start_and_for_every_real_change()
    {
        List<string> ran = [];
        Scene.Add(new GameModeActionComponent
        {
            actionsByGameModeId = [.. new[] { "legal", "login", "main" }.Select(Noting)],
        });
        _game.Step();

        _modes.SwitchTo("main");
        _modes.SwitchTo("legal");

        // The first login is the mode found at the start. Switching to legal passes on to login,
        // and legal's own late announcement runs no action.
        Assert.Equal(["login", "main", "login"], ran);

        GameModeActionComponent.ActionsByGameModeId Noting(string id) => new(id, () => ran.Add(id));
    }

    private sealed class PassingMode : GameModeBehaviour
    {
        public override void Activate(GameModeArgs? args)
        {
            base.Activate(args);
            Scene.Require<GameModeManager>().SwitchTo("login");
        }
    }
}
