namespace Quillanor.Tools;

/// <summary>
/// Plays as a sensible person would. It reads the game's state to decide, acts only through the pointer, and spends no
/// money, no gems and no time on adverts. It remembers nothing, so it can take over a game in any state.
/// </summary>
public sealed class Player(TestGame game)
{
    private readonly Hand _hand = new(game);

    /// <summary>Makes one move, and lets the game run until a second has passed since it began.</summary>
    public Move Act()
    {
        game.Runtime.MakeCurrent();
        var end = game.Clock.Now.AddSeconds(1);
        var move = Decide() ?? Move.Watch;
        move.Gesture?.Invoke();
        while (game.Clock.Now < end)
            game.Step();
        return move;
    }

    /// <summary>The move that is due now, without making it.</summary>
    public Move? Decide()
    {
        if (game.Mode == null)
            return null;
        if (game.IsShown("store_sheet"))
            return _hand.Press("store_cancel");
        if (game.IsShown("close_lost_progress"))
            return _hand.Press("close_lost_progress");
        if (game.IsTutorialWaiting)
            return new Move($"follow the lesson {game.Lesson}", () => game.FollowTutorial());

        var errands = new Errands(game);
        if (game.Service<PopupManager>().IsAnyPopupVisible)
            return new PopupMoves(game, _hand, errands).Next();
        return game.Mode switch
        {
            GameModeIds.Login => _hand.Press("login_play"),
            _ when game.Quests.IsQuestInProgress => null,
            GameModeIds.Main => new MapMoves(game, _hand, errands).Next(),
            GameModeIds.Merge when Scene.Find<MergeController>() != null => new BoardMoves(game, _hand, errands).Next(),
            _ => null,
        };
    }
}
