namespace Quillanor.Game;

/// <summary>
/// A step that changes the map for good. The decoration journal replays it, so there is nothing to do on a resume.
/// </summary>
public abstract class DecorationStepHandler<TStep> : QuestStepHandler<TStep> where TStep : QuestStepDefinition
{
    protected const string NoManager = "Decoration manager not found";

    protected DecorationManager? decorationManager;

    private QuestSequenceController? _questSequenceController;

    public override void ExecuteDryRun()
    {
        base.ExecuteDryRun();
        Execute();
    }

    protected override void OnCreate()
    {
        decorationManager = ServiceContainer.Get<DecorationManager>();
        _questSequenceController = ServiceContainer.Get<QuestSequenceController>();
    }

    /// <summary>Gives up the step when there is no decoration of that name.</summary>
    protected DecorationAsset? FindDecoration(string name)
    {
        var target = Scene.FindObject(name);
        if (target?.Get<DecorationAsset>() is { } decoration)
            return decoration;
        GiveUp(target == null ? $"Target not found: {name}" : $"Target missing DecoAsset component: {name}");
        return null;
    }

    /// <summary>
    /// Shows a decoration's current variant, at once or by the place sequence, and only then records it and finishes.
    /// </summary>
    protected void Reveal(DecorationAsset decoration, bool atOnce, bool isNew, bool previewDecorated)
    {
        if (atOnce || _questSequenceController == null)
        {
            decoration.ShowVariant(decoration.variantId);
            Record();
        }
        else
        {
            _questSequenceController.StartDecorationPlaceSequence(decoration, Record, initialHide: isNew, previewDecorated);
        }

        void Record()
        {
            if (isNew)
                decorationManager?.TrackSpawnAsset(decoration);
            else
                decorationManager?.TrackChangeAsset(decoration);
            Finish();
            decoration.SubmitVariant();
        }
    }
}
