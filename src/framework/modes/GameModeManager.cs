namespace Quillanor.Framework;

/// <summary>Creates the game's modes and switches between them.</summary>
public sealed class GameModeManager : ServiceBehaviour
{
    public readonly Signal<GameModeActivateEvent> onActivate = new();
    public readonly Signal<GameModeDeactivateEvent> onDeactivate = new();
    public readonly Signal<GameModeChangeEvent> onChange = new();

    public string defaultGameModeId = "";
    public List<Template> gameModeTemplates = [];

    private readonly List<GameModeBehaviour> _gameModes = [];
    private AudioManager? _audioManager;
    private bool _gameModeSwitchable = true;

    /// <summary>The last mode that a switch has left.</summary>
    public string? gameModeIdPrevious { get; private set; }

    public string? CurrentGameModeId => FindActiveGameMode()?.gameModeId;

    public GameModeBehaviour? FindActiveGameMode() => _gameModes.Find(mode => mode.Owner.Active);

    public GameModeBehaviour? FindById(string gameModeId) => _gameModes.Find(mode => mode.gameModeId == gameModeId);

    public bool Exists(string gameModeId) => FindById(gameModeId) != null;

    public void SetGameModeSwitchable(bool switchable) => _gameModeSwitchable = switchable;

    /// <summary>
    /// Leaves the current mode for another, or activates it anew. A mode may switch on from inside its activation; that
    /// switch is then announced first, so only <see cref="CurrentGameModeId"/> tells for sure where the game has ended up.
    /// </summary>
    public void SwitchTo(string gameModeId, GameModeArgs? args = null)
    {
        if (!_gameModeSwitchable)
            return;

        if (FindActiveGameMode() is { } active && active.gameModeId != gameModeId)
        {
            gameModeIdPrevious = active.gameModeId;
            active.Deactivate();
            onDeactivate.Raise(new GameModeDeactivateEvent(active.gameModeId));
        }

        var target = FindById(gameModeId);
        if (target != null)
        {
            target.Activate(args);
            onActivate.Raise(new GameModeActivateEvent(gameModeId));
        }

        if (gameModeId == GameModeIds.Merge || (gameModeId == GameModeIds.Main && gameModeIdPrevious == GameModeIds.Merge))
            _audioManager?.PlaySound("switchMenu");
        onChange.Raise(new GameModeChangeEvent(gameModeIdPrevious, target?.gameModeId ?? ""));
    }

    protected override void OnStart()
    {
        gameModeTemplates.ForEach(CreateMode);
        _audioManager = ServiceContainer.Get<AudioManager>();
        if (Exists(defaultGameModeId))
            SwitchTo(defaultGameModeId);
    }

    protected override void OnDestroy()
    {
        onActivate.Clear();
        onDeactivate.Clear();
        onChange.Clear();
    }

    private void CreateMode(Template template)
    {
        var built = template.Build();
        if (built.Get<GameModeBehaviour>() is not { } mode)
        {
            Log.Warning($"Missing GameModeBehaviour: {template.Name}");
            return;
        }
        Scene.Add(built, Owner);
        mode.Init();
        _gameModes.Add(mode);
    }
}
