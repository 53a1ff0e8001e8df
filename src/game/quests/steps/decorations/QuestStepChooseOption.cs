/*
 * Moves the camera to a decoration, lets the player choose a variant in a popup and then reveals
 * the choice. Execute stores the decoration and offers the popup; OnStep offers it again whenever
 * no popup is visible and the choice is still open. Submit closes the choice and hands over to
 * Reveal, which records the variant and finishes the step. The stored decoration is the state that
 * ties these together: while it is set, the choice is open.
 */
namespace Quillanor.Game;

/// <summary>Lets the player pick a decoration's look.</summary>
[ShortForm(nameof(targetName))]
public sealed class QuestStepChooseOption : QuestStepDefinition
{
    public string targetName = "";
    public bool doWithoutAnimation;

    /// <summary>The field of view while the player chooses.</summary>
    [AtLeast(1)] public float zoomLevel = 14;

    public override bool Validate(List<string> errors, List<string> warnings, bool exitOnError) =>
        ValidateTarget(targetName, errors, exitOnError);
}

public sealed class QuestStepChooseOptionHandler : DecorationStepHandler<QuestStepChooseOption>
{
    private const float MoveSeconds = 1;
    private const float ZoomSeconds = 2;

    private PopupManager? popupManager;

    /// <summary>Set for as long as the choice is open.</summary>
    private DecorationAsset? decorationAsset;

    public override void Execute()
    {
        if (popupManager == null)
        {
            GiveUp("Popup manager not found");
        }
        else if (Scene.Find<WorldMapCameraMain>() is not { } camera)
        {
            GiveUp("world map camera not found");
        }
        else if (FindDecoration(Definition.targetName) is { } decoration)
        {
            // Stored before OfferChoice, which passes it to the popup and relies on it in the
            // callbacks.
            decorationAsset = decoration;
            camera.MoveToTarget(FocusOf(decoration), teleport: false, MoveSeconds);
            camera.ZoomTo(Definition.zoomLevel, ZoomSeconds, saveOldZoom: false);
            OfferChoice();
        }
    }

    /// <summary>
    /// Restores only the camera, by a jump instead of a move. The chosen variant comes back through
    /// the decoration journal.
    /// </summary>
    public override void InstantExecute()
    {
        var decoration = Scene.FindObject(Definition.targetName)?.Get<DecorationAsset>();
        if (decoration == null || Scene.Find<WorldMapCameraMain>() is not { } camera)
            return;
        camera.MoveToTarget(FocusOf(decoration), teleport: true, duration: 0);
        camera.ZoomTo(Definition.zoomLevel);
    }

    public override void ExecuteDryRun()
    {
        // Sets the flag itself because the base method would call Execute and open the popup.
        // Variant 1 stands as the choice, and nothing is recorded here.
        isDryRun = true;
        if (FindDecoration(Definition.targetName) is not { } decoration)
            return;
        decoration.Owner.Name += "dryrun";
        decoration.variantId = 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        popupManager = ServiceContainer.Get<PopupManager>();
    }

    protected override void OnStep()
    {
        // The popup gives way to the shop and to the board, but the quest cannot go on without the choice.
        if (decorationAsset != null && popupManager is { IsAnyPopupVisible: false } && decorationAsset.IsRunning)
            OfferChoice();
    }

    /// <summary>
    /// Aims at the last variant's object, or at the decoration itself when it has no variants.
    /// </summary>
    private static SceneObject FocusOf(DecorationAsset decoration) =>
        decoration.decorationVariants.LastOrDefault()?.Owner ?? decoration.Owner;

    private void OfferChoice()
    {
        var args = new DecoChooseOptionPopupArgs
        {
            decorationAsset = decorationAsset,
            onSubmit = Submit,
            onSelect = Select,
            hideCancelButton = true,
        };
        // A null from Show is no failure while another popup is visible: the choice stays open and
        // OnStep tries again later. The step gives up only if nothing was shown and nothing is in
        // the way.
        if (popupManager?.Show(DecoChooseOptionPopup.Id, args) != null || popupManager?.IsAnyPopupVisible == true)
            return;
        // Cleared before giving up, or OnStep would offer the choice again.
        decorationAsset = null;
        GiveUp($"The choice cannot be shown: {Definition.Name}");
    }

    private void Select(int variantId)
    {
        // Does nothing once the choice is closed, or for a variant without a thumbnail.
        if (decorationAsset?.FindVariant(variantId)?.thumbnail is { } thumbnail)
            ServiceContainer.Get<QuestManager>()?.SetContextThumbnailOverride(thumbnail);
    }

    private void Submit(int variantId)
    {
        // The button can be pressed again while the popup slides away.
        if (decorationAsset is not { } decoration)
            return;
        // Cleared before the reveal starts, since OnStep would otherwise reopen the popup during
        // the sequence. A second press then returns above and cannot start a second reveal.
        decorationAsset = null;
        // Without a manager the step finishes with no reveal. Otherwise Reveal shows the
        // decoration's own variantId and not the argument, so the decoration must already carry
        // the choice.
        if (decorationManager == null)
            Finish();
        else
            Reveal(decoration, Definition.doWithoutAnimation, isNew: false, previewDecorated: true);
        popupManager?.Hide(DecoChooseOptionPopup.Id);
    }
}
