using Quillanor.App;

namespace Quillanor.Tools;

// Boards written as text, in BoardNotation.
public sealed partial class TestGame
{
    public MergeBoard Board => Service<MergeBoardStateManager>().GetBoard();

    /// <summary>The board without the walls that <see cref="Lay"/> puts around a sketch.</summary>
    public string BoardText
    {
        get
        {
            var open = Board.Enum().Where(cell => !cell.Slot.Equals(Wall)).Select(cell => cell.Pos).ToList();
            return BoardNotation.Write(Board, new Vector2Int(open.Max(pos => pos.X) + 1, open.Max(pos => pos.Y) + 1));
        }
    }

    private static ResourceData Wall => new() { initialState = MergeSlot.State.Locked };

    /// <summary>A game on the merge screen, with a sketch such as "Flower1 Flower1 ." for its board.</summary>
    public static TestGame OnBoard(string sketch, HarnessOptions? options = null, Action<TestGame>? beforeLaunch = null)
    {
        var game = LoggedIn(options, beforeLaunch);
        game.Lay(sketch);
        game.ShowBoard();
        return game;
    }

    /// <summary>An item of the shipped content, such as "Flower3" or "@Gem2".</summary>
    public ResourceData Item(string word)
    {
        Runtime.MakeCurrent();
        return BoardNotation.ReadItem(word, Content.Get<ResourceConfigs>());
    }

    /// <summary>
    /// Replaces the board with a sketch in its top left corner. The other cells become walls, so whatever is produced
    /// lands inside the sketch. Its free items count as long known, so that no discovery gets in the way.
    /// </summary>
    public void Lay(string sketch)
    {
        var resources = Service<ResourceManager>();
        var items = BoardNotation.Read(sketch, resources.resourceConfigs);
        var (columns, rows) = (items.GetLength(0), items.GetLength(1));
        if (columns > Board.Size.X || rows > Board.Size.Y)
            throw new ArgumentException($"The sketch is larger than the board's {Board.Size}.", nameof(sketch));

        Board.Clear();
        Board.Visit((pos, slot) => slot.Place(pos.X < columns && pos.Y < rows ? items[pos.X, pos.Y] : Wall));
        foreach (var (_, slot) in MergeGame.GetSlotsByState(Board, MergeSlot.State.Active))
        {
            if (!slot.IsEmpty)
                resources.SetResourceDiscoveryState(slot.Config.ResourceId, slot.Level, ResourceState.DiscoveryState.Rewarded);
        }
    }

    /// <summary>Brings the merge screen up and to rest, with the board as it is now.</summary>
    partial void ShowBoard();
}
