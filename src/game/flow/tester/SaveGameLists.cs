namespace Quillanor.Game;

/// <summary>The folders of the store, each a button that opens its list of saved games in place of this one.</summary>
public sealed class UISortedSaveGamesButtonList : UITable<UISortedSaveGamesButtonList.Entry>
{
    public SceneObject loadSaveGameButtonListContainer = null!;

    /// <summary>Groups the store's paths by folder, in the store's order. A path without a folder is left out.</summary>
    public static IEnumerable<Entry> FoldersOf(IEnumerable<string> paths) => paths
        .Where(path => path.Contains('/'))
        .GroupBy(path => path[..path.LastIndexOf('/')], path => path[(path.LastIndexOf('/') + 1)..])
        .Select(folder => new Entry([.. folder.Order(new NumericComparer())], folder.Key));

    public void PopulateList(IEnumerable<Entry> folders) => List.set = [.. folders];

    protected override void OnEnable() => loadSaveGameButtonListContainer.Active = false;

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        row.Offer(entry.SaveGamesListName, () =>
        {
            loadSaveGameButtonListContainer.Active = true;
            loadSaveGameButtonListContainer.GetBelow<UILoadSaveGameButtonList>()
                ?.PopulateList(entry.SaveGames, entry.SaveGamesListName);
        });
        return null;
    }

    protected override bool IsContentEntryEqual(Entry a, Entry b) => a.SaveGames == b.SaveGames;

    public sealed record Entry(List<string> SaveGames, string SaveGamesListName);
}

/// <summary>The saved games of one folder, each a button that puts it in place of the save file and ends the game.</summary>
public sealed class UILoadSaveGameButtonList : UITable<UILoadSaveGameButtonList.Entry>
{
    public SceneObject saveGameFolderListContainer = null!;

    public void PopulateList(IEnumerable<string> saveGames, string folderName) =>
        List.set = [.. saveGames.Select(name => new Entry(name, folderName))];

    public void ShowSaveGameFolderListContainer() => saveGameFolderListContainer.Active = true;

    public void QuitGame() => Application.Quit();

    protected override void OnEnable() => saveGameFolderListContainer.Active = false;

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        var path = $"{entry.FolderName}/{entry.SaveGameName}";
        row.Offer(entry.SaveGameName, () => ServiceContainer.Require<APIManager>().GetObject(path, text => Install(path, text)));
        return null;
    }

    protected override bool IsContentEntryEqual(Entry a, Entry b) => a == b;

    private void Install(string path, string text)
    {
        if (!MergeStorage.IsSaveDocument(text))
        {
            Log.Warning($"The store gave no save file for {path}, so nothing is replaced.");
            return;
        }
        if (!GameStateManager.WriteToSaveFile(text))
            return;

        // Or the quit would save the running game over it.
        GameStateManager.DoSave = false;
        QuitGame();
    }

    public sealed record Entry(string SaveGameName, string FolderName);
}

internal static class TesterRow
{
    /// <summary>Labels a button of a list, and replaces whatever it did before.</summary>
    public static void Offer(this SceneObject row, string label, Action onClick)
    {
        row.GetBelow<TextGraphic>(includeInactive: true)?.Text = label;
        var clicked = row.Require<Button>().Clicked;
        clicked.Clear();
        clicked.Add(onClick);
    }
}
