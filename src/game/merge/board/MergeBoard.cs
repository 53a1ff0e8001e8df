namespace Quillanor.Game;

/// <summary>A grid of cells: the main board or the inventory. Its fields are its saved form.</summary>
public sealed class MergeBoard
{
    /// <summary>Indexed by column and row, from the top left.</summary>
    public MergeSlot[,] Slots = new MergeSlot[0, 0];

    public Vector2Int Size;
    public MergeBoardEffects mergeBoardEffects = new();
    public Dictionary<Action, int> ActionCount = [];

    /// <summary>What the board counts.</summary>
    public enum Action
    {
        GetBubble,
    }

    /// <summary>Replaces the grid with one of empty, free cells.</summary>
    public void Init(Vector2Int InSize)
    {
        Size = InSize;
        Slots = new MergeSlot[Size.X, Size.Y];
        foreach (var pos in Positions())
            Slots[pos.X, pos.Y] = new MergeSlot();
        Clear();
    }

    /// <summary>
    /// Takes over a board that was read from a save, so that whoever holds this one sees it. The chains may have become
    /// shorter since it was written. A saved board of another size than this one is fitted into it, since the screen has
    /// a cell for each of this one's: a saved cell keeps its place where there is one, a place that the save lacks keeps
    /// what it has here, and the saved cells that find no place are handed back.
    /// </summary>
    /// <param name="left">The items of the saved cells that found no place; none when the sizes agree.</param>
    /// <returns>False, with nothing changed, when the saved board is not whole.</returns>
    public bool TryRestore(MergeBoard saved, out List<ResourceData> left)
    {
        left = [];
        if (!saved.IsWhole())
            return false;
        if (saved.Size == Size || Slots.Length == 0)
            (Slots, Size) = (saved.Slots, saved.Size);
        else
            left = FitIn(saved);
        (mergeBoardEffects, ActionCount) = (saved.mergeBoardEffects, saved.ActionCount);
        foreach (var slot in Slots)
            slot.Level = slot.Config?.ClampLevel(slot.Level) ?? slot.Level;
        return true;
    }

    public MergeSlot GetSlot(Vector2Int pos) => Slots[pos.X, pos.Y];

    /// <summary>The cells column by column. Wherever a rule takes the first cell of some kind, it is in this order.</summary>
    public IEnumerable<PlacedSlot> Enum() => Positions().Select(pos => new PlacedSlot(pos, GetSlot(pos)));

    /// <summary>The cells that pass a test, in the same order. The board's clock asks every second, so only these are made.</summary>
    public IEnumerable<PlacedSlot> CellsWhere(Func<MergeSlot, bool> test)
    {
        foreach (var pos in Positions())
        {
            if (GetSlot(pos) is var slot && test(slot))
                yield return new PlacedSlot(pos, slot);
        }
    }

    public void Visit(Action<Vector2Int, MergeSlot> visitor)
    {
        foreach (var pos in Positions())
            visitor(pos, GetSlot(pos));
    }

    public void Clear() => Visit((_, slot) => slot.Clear());

    public void TrackAction(Action action) => ActionCount[action] = GetActionCount(action) + 1;

    public int GetActionCount(Action action) => ActionCount.GetValueOrDefault(action);

    private IEnumerable<Vector2Int> Positions()
    {
        for (var x = 0; x < Size.X; x++)
        {
            for (var y = 0; y < Size.Y; y++)
                yield return new Vector2Int(x, y);
        }
    }

    /// <returns>The items of the saved cells that lie outside this board.</returns>
    private List<ResourceData> FitIn(MergeBoard saved)
    {
        List<ResourceData> left = [];
        foreach (var (pos, slot) in saved.Enum())
        {
            if (pos.X < Size.X && pos.Y < Size.Y)
                Slots[pos.X, pos.Y] = slot;
            else if (!slot.IsEmpty)
                left.Add(slot.Item);
        }
        return left;
    }

    private bool IsWhole() =>
        this is { Slots.Length: > 0, mergeBoardEffects.SourceSpawnLevels: not null, ActionCount: not null }
        && Size == new Vector2Int(Slots.GetLength(0), Slots.GetLength(1))
        && Enum().All(cell => cell.Slot != null);
}
