namespace Quillanor.Game;

/// <summary>Writes every lasting change of a decoration into a journal, and plays that back when the game is loaded.</summary>
[SerializableObject("decorationjournal")]
public sealed partial class DecorationManager : ServiceBehaviour, IPersisted
{
    public DecorationJournal journal = new();
    public DecorationAssetCollection decorationAssetCollection = new();

    public DecorationAsset? FindById(string decorationId) =>
        Scene.FindAll<DecorationAsset>().Find(decoration => decoration.decorationId == decorationId);

    public void TrackSpawnAsset(DecorationAsset decorationAsset) => Track(DecorationOperationType.Spawn, decorationAsset);

    public void TrackChangeAsset(DecorationAsset decorationAsset) => Track(DecorationOperationType.Change, decorationAsset);

    public void TrackDestroyAsset(DecorationAsset decorationAsset) => Track(DecorationOperationType.Destroy, decorationAsset);

    public void RestoreAssets()
    {
        foreach (var entry in journal)
        {
            var decoration = entry.operationType == DecorationOperationType.Spawn ? Spawn(entry) : FindById(entry.decorationId);
            if (decoration == null)
                continue;
            if (entry.operationType == DecorationOperationType.Destroy)
            {
                // Were it still to be found, it would take the later entries of a successor with the same id.
                decoration.Owner.Active = false;
                decoration.Owner.Destroy();
                continue;
            }
            decoration.position = entry.position;
            decoration.SetVariantId(entry.variantId);
            decoration.UpdateVariant();
        }
    }

    /// <summary>Empties the journal. The decorations on the map stay as they are.</summary>
    public void Reset() => journal.Clear();

    public string Serialize() => Json.Plain.Write(journal);

    public void Deserialize(SavedRecord record)
    {
        journal = record.Read<DecorationJournal>(Json.Plain) ?? [];
        RestoreAssets();
    }

    private void Track(DecorationOperationType operation, DecorationAsset decoration) => journal.Add(new DecorationJournalItem
    {
        decorationId = decoration.decorationId,
        decorationAssetId = decoration.decorationAssetId,
        operationType = operation,
        variantId = decoration.variantId,
        position = decoration.position,
    });

    private DecorationAsset? Spawn(DecorationJournalItem entry)
    {
        if (decorationAssetCollection.FindById(entry.decorationAssetId) is not { } template)
        {
            Log.Warning($"<color=orange>Missing decoration asset: {entry.decorationAssetId}</color>");
            return null;
        }

        // The parts take their resting height when they are created, so the place has to be right by then.
        var decoration = template.Build().Require<DecorationAsset>();
        (decoration.decorationId, decoration.position) = (entry.decorationId, entry.position);

        // Quest steps look for it by name.
        decoration.Owner.Name = entry.decorationId;
        Scene.Add(decoration.Owner);
        return decoration;
    }
}
