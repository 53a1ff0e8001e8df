namespace Quillanor.Game;

/// <summary>Owns the main board and saves it. The board is the same object from creation on, also after a load.</summary>
[SerializableObject(PrefsKey)]
public sealed class MergeBoardStateManager : ServiceBehaviour, IPersisted
{
    public const string PrefsKey = "merge_game_state";

    public required MergeConfig config;

    private readonly MergeBoard _boardData = new();

    /// <summary>What a saved board of another size held outside this one, until the waiting rewards have been read.</summary>
    private List<ResourceData> _left = [];

    public MergeConfig Config => config;

    /// <summary>How many chests the player has opened before their time. The first is free.</summary>
    public int OpenedResourcesCount { get; set; }

    private Json Form(SavedRecord? reading = null) => ResourceConfigJsonConverter.FormFor(config.resourceConfigs, reading);

    public MergeBoard GetBoard() => _boardData;

    public Sprite GetLockedSprite(Vector2Int slotPos) => config.GetSlotDefinition(slotPos).lockedTileSprite;

    /// <summary>Lays out the board of a new game.</summary>
    public void InitDefaults()
    {
        _boardData.Init(config.boardSize);
        MergeGame.InitBoard(_boardData, config);
    }

    public string Serialize() => Form().Write(new Data { boardData = _boardData, openedResourcesCount = OpenedResourcesCount });

    public void Deserialize(SavedRecord record)
    {
        if (record.Read<Data>(Form(record), quietly: true) is not { } data)
            return;
        if (data.boardData != null && _boardData.TryRestore(data.boardData, out _left))
        {
            OpenedResourcesCount = data.openedResourcesCount;
            if (data.boardData.Size != _boardData.Size)
                record.ReportFitted(data.boardData.Size, _boardData.Size, _left.Count);
        }
        else if (MergeGameStateMigrator.Deserialize(record.Data) is { MergeFieldDataCollection: { } items } older)
        {
            OpenedResourcesCount = older.TotalOpenedChests;
            MigrateMergeFieldData(items);
        }
        else
        {
            record.ReportUnreadable(quietly: true);
        }
    }

    /// <summary>Replaces the items with those of a save in the older form. What has no chain or no cell is left out.</summary>
    public void MigrateMergeFieldData(MergeFieldDataCollection data)
    {
        _boardData.Clear();
        foreach (var entry in data.Where(entry => entry?.parentId >= 0 && entry.parentId < config.BoardSizeSum))
        {
            var (y, x) = Math.DivRem(entry.parentId, config.boardSize.X);
            if (entry.ToItem(config.resourceConfigs, entry.SlotState) is { IsNone: false } item)
                _boardData.GetSlot(new Vector2Int(x, y)).Place(item);
        }
    }

    public void FinishDeserialization()
    {
        MergeGame.AcceptClock(_boardData);
        ServiceContainer.Require<ResourceManager>().GiveBack(_left);
        _left = [];
    }

    protected override void OnCreate() => InitDefaults();

    public sealed class Data
    {
        public MergeBoard? boardData;
        public int openedResourcesCount;
    }
}
