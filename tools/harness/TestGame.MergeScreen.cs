namespace Quillanor.Tools;

// The merge screen under the pointer.
public sealed partial class TestGame
{
    public MergeController Controller
    {
        get
        {
            Runtime.MakeCurrent();
            return Scene.Require<MergeController>(includeInactive: true);
        }
    }

    /// <summary>The view of the cell in a column and row, counted from the top left.</summary>
    public UISlot View(int x, int y) => Controller.UIBoard.RequireSlot(new Vector2Int(x, y));

    public SceneObject Cell(int x, int y) => View(x, y).Owner;

    /// <summary>Uses a cell as a player does: with one tap if it is selected, and else with two.</summary>
    public void Use(int x, int y)
    {
        if (Controller.selectedSlot != View(x, y))
            Click(Cell(x, y));
        Click(Cell(x, y));
    }

    /// <summary>Goes to the board from wherever the game is, past any story, and lets it draw what lies there now.</summary>
    public TestGame GoToBoard()
    {
        if (Mode == GameModeIds.Merge)
        {
            Controller.ResetUI();
        }
        else
        {
            SkipStory();
            Service<GameModeManager>().SwitchTo(GameModeIds.Merge);
        }
        Step();
        return this;
    }

    partial void ShowBoard() => GoToBoard();
}
