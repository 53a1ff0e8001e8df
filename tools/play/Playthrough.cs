using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Lets a <see cref="Player"/> play on, closes the game while energy grows back, and measures the pace.</summary>
public sealed class Playthrough(TestGame game)
{
    /// <summary>No order takes a player this long, so by then it is going round in circles.</summary>
    private static readonly TimeSpan LongestPlayWithoutProgress = TimeSpan.FromMinutes(20);

    private const int MovesRemembered = 12;

    private readonly Player _player = new(game);
    private readonly Queue<Move> _lastMoves = [];
    private (int Quests, int Deliveries) _progress;
    private TimeSpan _progressAt;
    private TimeSpan _consentAt;

    public Pace Whole { get; } = new("in all");

    public List<Pace> Chapters { get; } = [];

    /// <summary>The time of play from the consent on.</summary>
    public TimeSpan? FirstMerge { get; private set; }

    /// <inheritdoc cref="FirstMerge"/>
    public TimeSpan? FirstRestoration { get; private set; }

    /// <summary>Is told of every move once it has been made.</summary>
    public Action<Move>? OnMove { get; init; }

    /// <summary>Changes whenever an order is delivered or a quest completed.</summary>
    public (int Quests, int Deliveries) Progress => (
        game.Quests.questChapterCollection.Quests.Count(quest => game.Quests.IsQuestComplete(quest.questId)),
        game.Service<QuestTaskManager>().GetActiveTasks()
            .Sum(task => game.Service<QuestTaskStateManager>().GetOrCreate(task.TaskId).currentStepId));

    private bool IsLoaded => game.Mode is not (null or GameModeIds.Legal or GameModeIds.Login);

    /// <summary>Plays until a quest is complete, or without one to the end of the story.</summary>
    /// <exception cref="TimeoutException">The player is stuck.</exception>
    public void Run(string? untilQuestId = null) => RunUntil(() => untilQuestId == null
        ? game.Service<PopupManager>().IsVisible("out_of_content")
        : game.Quests.IsQuestComplete(untilQuestId));

    /// <inheritdoc cref="Run"/>
    public void RunUntil(Func<bool> isDone)
    {
        Content.Get<ResourceDataEvent>("item_merged").OnEventRaised.Add(_ => FirstMerge ??= Whole.Played - _consentAt);
        while (!IsLoaded || !isDone())
        {
            var move = _player.Act();
            Count(move);
            OnMove?.Invoke(move);
            if (move == Move.WaitForEnergy)
                ComeBackWithFullEnergy();
            if (IsLoaded)
                NoteMilestones();
            if (Whole.Played - _progressAt > LongestPlayWithoutProgress)
                throw new TimeoutException(DescribeImpasse());
        }
    }

    private void Count(Move move)
    {
        var chapter = (IsLoaded ? game.Quests.GetCurrentChapter()?.chapterId : null) ?? Chapters.LastOrDefault()?.Name;
        if (chapter != null && chapter != Chapters.LastOrDefault()?.Name)
            Chapters.Add(new Pace(chapter));
        Chapters.LastOrDefault()?.Count(move);
        Whole.Count(move);

        if (game.Mode == GameModeIds.Legal)
            _consentAt = Whole.Played;
        _lastMoves.Enqueue(move);
        if (_lastMoves.Count > MovesRemembered)
            _lastMoves.Dequeue();
    }

    private void ComeBackWithFullEnergy()
    {
        var energy = game.Service<CurrencyManager>().FindCurrencyDefinition(CurrencyIds.Energy)!;
        var wait = TimeSpan.FromSeconds(energy.softMaxAmount * energy.intervalDuration / energy.intervalAddAmount);
        Chapters[^1].CountWait(wait);
        Whole.CountWait(wait);
        game.Restart(wait);
    }

    private void NoteMilestones()
    {
        if (FirstRestoration == null && Scene.FindAll<DecorationAsset>().Any(each => each.IsDecorationAssetUnlocked()))
            FirstRestoration = Whole.Played - _consentAt;

        if (Progress != _progress)
            (_progress, _progressAt) = (Progress, Whole.Played);
    }

    private string DescribeImpasse() => $"""
        The player is stuck in the mode {game.Mode}.
        Popups: {string.Join(", ", game.Service<PopupManager>().popups.Select(popup => popup.popupId))}
        Orders: {string.Join(", ", game.Service<QuestTaskManager>().GetAllRequiredResources())}
        Board: {BoardNotation.Write(game.Board)}
        Last moves: {string.Join(", ", _lastMoves)}
        """;
}
