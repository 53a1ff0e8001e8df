/*
 * Runs the matching entries in list order on each change of mode, and once at the start for the
 * mode that is already current.
 */
namespace Quillanor.Framework;

/// <summary>Runs actions whenever a given mode becomes the current one.</summary>
public sealed class GameModeActionComponent : Component
{
    public List<ActionsByGameModeId> actionsByGameModeId = [];

    public void OnGameModeChange(GameModeChangeEvent change)
    {
        if (change.gameModeIdCurrent == change.gameModeIdPrevious)
            return;
        foreach (var entry in actionsByGameModeId.Where(each => each.GameModeId == change.gameModeIdCurrent))
            Log.Guard(entry.Action);
    }

    protected override void OnStart()
    {
        var modes = Scene.Require<GameModeManager>();
        modes.onChange.Add(this, OnGameModeChange);
        // Makes up for a switch made before the subscription; if the previous and current ids are
        // equal, nothing runs.
        OnGameModeChange(new GameModeChangeEvent(modes.gameModeIdPrevious, modes.CurrentGameModeId));
    }

    public sealed record ActionsByGameModeId(string GameModeId, Action Action);
}
