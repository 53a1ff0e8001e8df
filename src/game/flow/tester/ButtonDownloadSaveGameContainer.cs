/*
 * Reads the save file as text and hands it to APIManager as a JSON upload. The button starts
 * hidden and appears only in debug builds.
 */
using System.Text;

namespace Quillanor.Game;

/// <summary>The button of debug builds that uploads the save file, named after how far the story has come.</summary>
public sealed class ButtonDownloadSaveGameContainer : Component
{
    public SceneObject buttonDownload = null!;

    public void HideButton() => buttonDownload.Active = false;

    public void ShowButton() => buttonDownload.Active = true;

    public void UploadSaveGame()
    {
        if (!GameStateManager.ReadFromSaveFile(out var save))
            return;
        var quests = ServiceContainer.Require<QuestManager>();
        // With no current chapter or no next quest a fixed word fills the gap, so the name keeps
        // its shape: Uploads/NoChapter_NoQuest, then the version.
        var chapterId = quests.GetCurrentChapter()?.chapterId ?? "NoChapter";
        var questId = quests.FindNextQuests(1, includeHidden: false).FirstOrDefault()?.questId ?? "NoQuest";
        ServiceContainer.Require<APIManager>()
            .PutObject($"Uploads/{chapterId}_{questId} (Version: {Application.Version}).json", Encoding.UTF8.GetBytes(save));
    }

    protected override void OnStart()
    {
        HideButton();
        if (Application.IsDebugBuild)
            ShowButton();
    }
}
