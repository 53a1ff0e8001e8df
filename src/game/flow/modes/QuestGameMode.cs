/*
 * Gives the map's camera and screen to the story, then starts, begins or resumes a quest as the
 * arguments ask. The way out is the quest manager's signal: when it reports Idle, OnStateChange
 * switches to the main mode.
 */
namespace Quillanor.Game;

/// <summary>The story has the camera and the screen, until the quest manager has nothing more to play.</summary>
public sealed class QuestGameMode : MapGameMode
{
    private const float Zoom = 20;
    private const float ZoomSeconds = 0.5f;

    public override void Init()
    {
        base.Init();
        questManager.onStateChange.Add(this, OnStateChange);
    }

    public override void Activate(GameModeArgs? args)
    {
        base.Activate(args);
        worldMapCameraMain.Owner.Active = true;
        // The main mode zooms back when it finds this flag false, so the old zoom is saved below.
        worldMapCameraMain.freeMoveActive = false;
        worldMapCameraMain.ZoomTo(Zoom, ZoomSeconds, saveOldZoom: true);
        screenManager.Show(screenId);

        // Comes after the camera and the screen are set up. Without one of these arguments, no
        // quest is started.
        switch (args)
        {
            case QuestGameModeArgs quest:
                questManager.StartQuest(quest.questId);
                break;
            case QuestGameModeStartFirstChapterArgs:
                questManager.StartFirstChapter();
                break;
            case QuestGameModeResumeArgs:
                questManager.ResumeQuest();
                break;
        }
    }

    private void OnStateChange(QuestManagerStateChangeEvent change)
    {
        if (change.stateCurrent != QuestManagerState.Idle)
            return;
        gameModeManager.SwitchTo(GameModeIds.Main);
        if (questManager.IsEndOfContentReached())
            ServiceContainer.Require<PopupManager>().Show("out_of_content");
    }
}
