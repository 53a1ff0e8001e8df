namespace Quillanor.Game;

/// <summary>Puts a new decoration on the map.</summary>
[ShortForm(nameof(decorationAssetId), nameof(targetId))]
public sealed class QuestStepPlaceObject : QuestStepDefinition
{
    /// <summary>The name of the scene object that marks the place.</summary>
    public string targetId = "";

    /// <summary>The kind of decoration.</summary>
    public string decorationAssetId = "";

    public int variantId;

    /// <summary>The decoration always gets the parent of its mark, whatever this says.</summary>
    public bool useSpawnTransformAsParent;

    public bool doWithoutAnimation;

    /// <summary>Unless it is set, the template from which the journal will bring this kind back after a restart.</summary>
    public Template? objectTemplate
    {
        get => field ?? Scene.Find<DecorationManager>()?.decorationAssetCollection.FindById(decorationAssetId);
        set;
    }

    /// <summary>Unless it is set, the id of the kind; so a second decoration of one kind needs it.</summary>
    public string decorationId
    {
        get => field ?? decorationAssetId;
        set;
    }

    /// <summary>Unless it is set, the <see cref="decorationId"/>, which is also the object's name after a restart.</summary>
    public string objectName
    {
        get => field ?? decorationId;
        set;
    }
}

public sealed class QuestStepPlaceObjectHandler : DecorationStepHandler<QuestStepPlaceObject>
{
    public override void Execute()
    {
        if (decorationManager == null)
            GiveUp(NoManager);
        else if (Definition.objectTemplate is not { } template)
            GiveUp($"The object template is missing: {Definition.targetId}");
        else if (template.Peek<DecorationAsset>() == null)
            GiveUp($"The template has no DecorationAsset: {template.Name}");
        else if (Scene.FindObject(Definition.targetId) is not { } spawnPoint)
            GiveUp($"Spawn point not found: {Definition.targetId}");
        else if (IsPlacedAlready(decorationManager.journal))
            Finish();
        else
            Reveal(Place(template, spawnPoint), Definition.doWithoutAnimation, isNew: true, previewDecorated: true);
    }

    /// <summary>The game can be saved between the journal's entry and the next step; this one then runs a second time.</summary>
    private bool IsPlacedAlready(DecorationJournal journal) =>
        journal.LastOrDefault(entry => entry.decorationId == Definition.decorationId)
            is { operationType: not DecorationOperationType.Destroy };

    private DecorationAsset Place(Template template, SceneObject spawnPoint)
    {
        var decoration = template.Build().Require<DecorationAsset>();
        decoration.Owner.Name = Definition.objectName;
        (decoration.decorationId, decoration.variantId) = (Definition.decorationId, Definition.variantId);
        decoration.position = spawnPoint.Position;
        Scene.Add(decoration.Owner).SetParent(spawnPoint.Parent, keepWorldPlacement: true);
        return decoration;
    }
}
