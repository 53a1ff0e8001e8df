using Quillanor.App;

namespace Quillanor.Tests.Game;

/// <summary>A game on the merge screen, and what the player sees and hears of it.</summary>
public abstract class BoardScenario : IDisposable
{
    private TestGame? _game;

    protected TestGame Game => _game ?? throw new InvalidOperationException("No board has been laid.");
    protected MergeController Controller => Game.Controller;
    protected MergeBoardLooks Looks => Controller.Looks;
    protected CurrencyManager Wallet => Game.Service<CurrencyManager>();
    protected Vector2Int? Selected => Controller.selectedSlot?.Pos;
    protected static List<string> Sounds => [.. AudioMixer.Current.Played.Select(played => Path.GetFileName(played.Clip.Id))];
    protected List<string> FloatingTexts => [.. Scene.Require<FloatingTextSpawner>().Shown.SelectMany(text => Game.Texts(text))];
    protected IEnumerable<SceneObject> InFlight => Controller.particleSpawner.Owner.Children;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _game?.Dispose();
    }

    /// <summary>Lays a sketch on a board where no bubbles drop by chance.</summary>
    protected void Lay(string sketch, Action<MergeBoard>? adjust = null)
    {
        _game = TestGame.OnBoard(sketch, beforeLaunch: _ => Content.Get<MergeConfig>().SpawnBubbleOnMergeCondition = new());
        adjust?.Invoke(Game.Board);
        Game.GoToBoard();
        AudioMixer.Current.ForgetPlayed();
    }

    /// <summary>Lets the calendar run on, and gives the board's timers a moment to notice.</summary>
    protected void Pass(int seconds)
    {
        Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Run(1.1);
    }

    protected void Drag(int fromX, int toX) => Game.Drag(Game.Cell(fromX, 0), Game.Cell(toX, 0));

    /// <summary>Picks an item of the top row up and holds it over a screen point.</summary>
    protected void Hold(int x, Vector2 over)
    {
        Game.Runtime.Input.Press(View(x).ScreenPoint);
        Game.Step();
        MoveTo(over);
    }

    protected void MoveTo(Vector2 point)
    {
        Game.Runtime.Input.Move(point);
        Game.Step();
    }

    protected void LetGo()
    {
        Game.Runtime.Input.Release(Input.PointerPosition);
        Game.Step();
    }

    protected UISlot View(int x) => Game.View(x, 0);

    protected MergeSlot Slot(int x) => Game.Board.Slots[x, 0];

    protected string Text(string key) => Game.Service<LocalizationManager>().GetLoca(key);

    protected List<int> CellsWith(Template attachment) =>
        [.. Controller.UIBoard.Slots.Where(cell => cell.HasSceneObject(attachment)).Select(cell => cell.Pos.X)];

    protected int CountOf(Template effect) => Controller.VFXRoot.Children.Count(each => each.Name == effect.Name);

    protected void SetBalance(int currencyId, int amount)
    {
        var cause = new CurrencyCause("test", "test");
        Wallet.Debit(new CurrencyAmount(currencyId, Wallet.GetAmount(currencyId)), cause);
        Wallet.Credit(new CurrencyAmount(currencyId, amount), cause);
    }

    /// <summary>Once everything has landed, the board must hold this, and every cell must show what it holds.</summary>
    protected void AssertSettlesOn(string board)
    {
        Game.Run(1);
        Assert.Equal(board, Game.BoardText);
        Assert.All(Controller.UIBoard.Slots, cell =>
        {
            var shown = cell.ContentImage.Owner.Active ? cell.ContentSprite : null;
            Assert.Same(MergeController.GetSprite(cell.Pos, Game.Board.GetSlot(cell.Pos)), shown);
            Assert.Equal(1, cell.ContentGroup.Alpha);
            Assert.Equal(Vector3.One, cell.Owner.LocalScale);
        });
    }
}
