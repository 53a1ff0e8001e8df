namespace Quillanor.Game;

/// <summary>The board with everything around it.</summary>
public sealed class MergeScreen : ScreenBehaviour
{
    public SceneObject returnToHomeButton = null!;
    public SceneObject discoveryButton = null!;

    public void ShowDiscoveryBook() => ServiceContainer.Require<PopupManager>().Show(DiscoveryBookPopup.Id);

    protected override void OnCreate()
    {
        Owner.GetAllBelow<Canvas>(includeInactive: true).ForEach(canvas => canvas.Camera = Camera.Main);
        ServiceContainer.Require<QuestManager>().onQuestComplete.Add(this, _ => UpdateButtonVisibilities());
    }

    protected override void OnStart() => UpdateButtonVisibilities();

    /// <summary>While the tutorial leads, it is the story that takes the player away from the board.</summary>
    private void UpdateButtonVisibilities() =>
        returnToHomeButton.Active = discoveryButton.Active = TutorialManager.Instance?.StableModeActive() != true;
}
