namespace Quillanor.Framework;

/// <summary>What keeps the player's progress from the disk.</summary>
public enum SaveTrouble
{
    None,

    /// <summary>The save file is out of reach, and nothing is saved in this run.</summary>
    CannotOpen,

    /// <summary>The latest save has failed. The next one may succeed.</summary>
    CannotWrite,
}

/// <summary>
/// Tells the player for as long as the game is not being saved. It is no popup, since those lie under the tutorial and
/// are closed by the story, and it must be seen whatever else is going on.
/// </summary>
public sealed class SaveWarning : Component
{
    /// <summary>Says what is wrong, until it is dismissed.</summary>
    public SceneObject explanation = null!;

    public LocalizationComponent reason = null!;

    /// <summary>Small enough to play on with; it takes the place of the explanation.</summary>
    public SceneObject reminder = null!;

    public void Dismiss() => (explanation.Active, reminder.Active) = (false, true);

    protected override void OnStart()
    {
        var saves = ServiceContainer.Require<GameStateManager>();
        saves.onTroubleChange.Add(this, Show);
        Show(saves.Trouble);
    }

    private void Show(SaveTrouble trouble)
    {
        reason.locaKey = trouble == SaveTrouble.CannotOpen ? "save_cannot_open" : "save_cannot_write";
        (explanation.Active, reminder.Active) = (trouble != SaveTrouble.None, false);
        reason.UpdateTextPanel();
    }
}
