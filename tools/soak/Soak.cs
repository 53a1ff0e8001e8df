namespace Quillanor.Tools;

/// <summary>
/// One game in which sensible play, a <see cref="Monkey"/> and <see cref="Mishaps"/> take turns. It throws at a logged
/// error, a negative balance, a save that does not read back, and a state from which sensible play gets nowhere.
/// </summary>
internal sealed class Soak
{
    private static readonly TimeSpan TimeBetweenProofs = TimeSpan.FromMinutes(12);

    private readonly PowerCutFileSystem _files = new();
    private readonly Random _dice;
    private readonly Start _start;
    private readonly TestGame _game;
    private readonly Player _player;
    private readonly Monkey _monkey;
    private readonly Mishaps _mishaps;
    private readonly PlayProof _playProof;
    private int _proofs;

    public Soak(int seed, bool verbose)
    {
        _dice = new Random(seed);
        _start = (Start)(seed & 3);
        _game = new TestGame(new HarnessOptions
        {
            Seed = seed,
            Files = _files,
            Language = _dice.Pick("en", "de"),
            WithTutorial = _start == Start.NewGame,
        });
        Diary = new Diary(_game, verbose);
        _player = new Player(_game);
        _monkey = new Monkey(_game, _dice, Diary);
        _mishaps = new Mishaps(_game, _dice, Diary) { Disk = _files };
        _playProof = new PlayProof(_game, Diary);
    }

    private enum Start
    {
        NewGame,
        Early,
        Midway,
        Late,
    }

    public Diary Diary { get; }

    public string Summary =>
        $"{_start}, {_game.Played.TotalMinutes:F1} minutes, {_monkey.Gestures} random gestures, {_mishaps}, {_proofs} proofs";

    /// <summary>Runs for at least this much game time, since the last proof takes as long as it needs.</summary>
    public void Run(TimeSpan length)
    {
        if (_start != Start.NewGame)
            OpenSaveFromStory();
        _game.AfterFrame = CheckBalances;
        while (_game.Played < length)
        {
            var proofAt = TimeSpan.FromTicks(Math.Min((_game.Played + TimeBetweenProofs).Ticks, length.Ticks));
            while (_game.Played < proofAt)
                _dice.Pick(PlayALittle, PlayHastily, RunRiot, RunRiot, _mishaps.Strike)();
            Prove(_playProof.Advance);
        }
        _mishaps.Restart(crash: false);
        _game.Dispose();
    }

    public void KeepEvidence(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var path in _files.Paths)
            File.WriteAllText(Path.Combine(folder, Path.GetFileName(path)), _files.ReadText(path));
        File.WriteAllLines(Path.Combine(folder, "log.txt"), _game.Log.Lines);
        if (!_game.Runtime.IsEnded)
            _game.SavePicture(Path.Combine(folder, "screen.png"));
    }

    /// <summary>Skips to some quest in the first, second or last third of the story.</summary>
    private void OpenSaveFromStory()
    {
        Diary.Note($"skip past {HeadStart.Give(_game, share: (_start - Start.NewGame - _dice.NextDouble()) / 3)}");
        _mishaps.Restart(crash: false);
    }

    private void PlayALittle()
    {
        _monkey.LetGo();
        for (var moves = _dice.Next(1, 20); moves > 0; moves--)
            Diary.Note(_player.Act().Description);
    }

    /// <summary>Ends on a sensible move without waiting, so that whatever comes next falls into its animations.</summary>
    private void PlayHastily()
    {
        PlayALittle();
        if (_player.Decide() is not { Gesture: { } gesture } move)
            return;
        Diary.Note($"{move.Description}, in haste");
        gesture();
        _game.Step(_dice.Next(15));
        if (_dice.OneIn(2))
            _monkey.DrumOnLastPress();
    }

    private void RunRiot()
    {
        for (var gestures = _dice.Next(1, _dice.Pick(10, 40, 40, 150)); gestures > 0; gestures--)
            _monkey.Act();
        if (_dice.OneIn(2))
            Prove(_playProof.Recover);
    }

    private void Prove(Action proof)
    {
        _monkey.LetGo();
        _mishaps.GiveFocusBack();
        proof();
        _proofs++;
    }

    private void CheckBalances()
    {
        if (ServiceContainer.Get<CurrencyManager>()?.currencyDataCollection.FirstOrDefault(each => each.amount < 0) is { } debt)
            throw new InvalidOperationException($"The balance of currency {debt.currencyId} is {debt.amount}.");
    }
}
