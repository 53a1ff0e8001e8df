namespace Quillanor.Framework;

/// <summary>
/// Tells the player what the load could bring back from no copy of the save, and where the damaged file is kept. It
/// comes with the load that found the damage and never again, since the next save holds none. Like the warning it is no
/// popup, which the tutorial could cover or the story close.
/// </summary>
public sealed class LostProgressNotice : Component
{
    /// <summary>The text key that names what a record holds, by the record's type, in words for the player.</summary>
    public IReadOnlyDictionary<string, string> topics = new Dictionary<string, string>();

    public LocalizationComponent title = null!;

    public TextGraphic explanation = null!;

    public void Dismiss() => Owner.Active = false;

    protected override void OnStart()
    {
        var lost = ServiceContainer.Require<GameStateManager>().Lost;
        Owner.Active = lost != null;
        if (lost == null)
            return;

        var texts = ServiceContainer.Require<LocalizationManager>();
        var copy = lost.CopyPath ?? GameStateManager.GetSaveFilePath();
        var isFromBackup = lost is { IsNewGame: false, Records: [], IsFromBackup: true };
        title.locaKey = lost.IsNewGame ? "save_lost_all_title" : isFromBackup ? "save_from_backup_title" : "save_lost_title";
        title.UpdateTextPanel();
        explanation.Text = lost.IsNewGame ? texts.GetLoca(lost.HasNoBackup ? "save_lost_all_alone" : "save_lost_all", copy)
            : isFromBackup ? texts.GetLoca("save_from_backup")
            : texts.GetLoca("save_lost", string.Join(", ", Topics(lost).Select(texts.GetLoca)), copy);
    }

    private IEnumerable<string> Topics(LostProgress lost) =>
        lost.Records.Select(type => topics.GetValueOrDefault(type, "save_topic_other")).Distinct();
}
