/*
 * Gives the player the free view of the map, or hands over to the quest mode when a quest can be
 * resumed or the first chapter is not yet unlocked. Activate makes that choice, ShowMap wakes the
 * camera and zooms back if needed, and DoAdditionalActions then places characters, opens a dialog
 * or bubble and shows the screen. Init must run before, since it looks up the managers.
 */
namespace Quillanor.Game;

/// <summary>The player looks around the map. A story that has not begun, or was interrupted, comes first.</summary>
public sealed class MainGameMode : MapGameMode
{
    private const float ElbowRoom = 1;

    private CharacterManager characterManager = null!;
    private WorldMapAreaManager worldMapAreaManager = null!;
    private bool isFirstActivation = true;

    public override void Init()
    {
        base.Init();
        characterManager = ServiceContainer.Require<CharacterManager>();
        worldMapAreaManager = Scene.Require<WorldMapAreaManager>();
    }

    public override void Activate(GameModeArgs? args)
    {
        base.Activate(args);
        // Read and cleared before the choice below, so an activation that only hands over to the
        // quest mode uses up the first one, and a later return does not move the characters or the
        // camera.
        var isFirst = isFirstActivation;
        isFirstActivation = false;

        if (questManager.IsQuestResumable())
            gameModeManager.SwitchTo(GameModeIds.Quest, new QuestGameModeResumeArgs());
        else if (questManager.IsFirstChapterUnlocked())
            ShowMap(args, isFirst);
        else
            gameModeManager.SwitchTo(GameModeIds.Quest, new QuestGameModeStartFirstChapterArgs());
    }

    /// <summary>Saves the game when the player comes back to the map.</summary>
    public void OnGameModeChange(GameModeChangeEvent change)
    {
        if (change.gameModeIdPrevious is GameModeIds.Quest or GameModeIds.Merge && change.gameModeIdCurrent == gameModeId)
            ServiceContainer.Require<GameStateManager>().SaveInBackground();
    }

    private void ShowMap(GameModeArgs? args, bool isFirst)
    {
        worldMapCameraMain.Owner.Active = true;
        // The quest mode clears this flag, so a return from there has a zoom to undo.
        if (worldMapCameraMain.freeMoveActive)
        {
            DoAdditionalActions(args, isFirst);
            return;
        }
        worldMapCameraMain.ZoomBack(() =>
        {
            // The zoom also ends when the next mode cuts it short, and then the camera and the screen are that mode's.
            if (!Owner.Active)
                return;
            // Set only when the zoom ends with this mode still active. After a zoom cut short it
            // stays false, and the next ShowMap zooms back again.
            worldMapCameraMain.freeMoveActive = true;
            DoAdditionalActions(args, isFirst);
        });
    }

    private void DoAdditionalActions(GameModeArgs? args, bool isFirst)
    {
        if (isFirst && worldMapAreaManager.ActiveArea is { } area)
        {
            GatherCharacters(area);
            worldMapCameraMain.MoveToPosition(area.CenterOfArea.OnGround(), teleport: true, duration: 0);
        }

        if (args is MainGameModeOpenCharacterTaskDialogArgs dialog)
            OpenTaskDialog(dialog.characterId);
        else if (gameModeManager.gameModeIdPrevious is GameModeIds.Quest or GameModeIds.Login)
            characterManager.ShowActiveCharacterBubble();
        screenManager.Show(screenId);
    }

    private void GatherCharacters(WorldMapAreaComponent area)
    {
        // The search runs anew for each character, after the earlier ones have been moved. A
        // character for whom no point is free stays where it is.
        foreach (var character in characterManager.characters.Where(character => character.shouldTeleportToActiveArea))
        {
            if (FindFreeSpawnPointInArea(area, ElbowRoom) is { } free)
                character.position = free.position.OnGround();
        }
    }

    private SpawnPointComponent? FindFreeSpawnPointInArea(WorldMapAreaComponent area, float distance) =>
        area.spawnpoints.Find(point => characterManager.FindNearPosition(point.position.OnGround(), distance) == null);

    private void OpenTaskDialog(string characterId)
    {
        // Turns true only once OpenTaskDialog has returned without throwing. A character that can
        // be neither found nor spawned leaves it false, too.
        var hasOpened = false;
        if ((characterManager.FindById(characterId) ?? characterManager.SpawnCharacter(characterId)) is { } character)
        {
            Log.Guard(() =>
            {
                character.OpenTaskDialog();
                hasOpened = true;
            });
        }
        if (!hasOpened)
            Log.Error($"Failed opening popup for character: {characterId}");
    }
}
