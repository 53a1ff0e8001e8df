namespace Quillanor.Tools;

/// <summary>What happens to a game from outside: its window, its process, its clock and its purse.</summary>
internal sealed partial class Mishaps(TestGame game, Random dice, Diary diary)
{
    private static readonly TimeSpan LongestJump = TimeSpan.FromDays(400);

    private int _restarts;
    private int _jumps;
    private int _clockChanges;

    public void Strike() => dice.Pick(
        [
            ToggleFocus, ToggleFocus, Pause, Stall, Draw, RunShort, JumpClock, JumpClock, () => Restart(crash: dice.OneIn(2)),
            VisitFarClock, .. FileMishaps,
        ])();

    public void GiveFocusBack() => game.Runtime.SetFocus(true);

    /// <summary>Ends the game wherever it is, and checks that the next start reads what is on the disk.</summary>
    public void Restart(bool crash)
    {
        _restarts++;
        diary.Note(crash ? "crash and start again" : "quit and start again");
        var savedAt = game.Clock.Now;
        game.Restart(crash: crash);
        if (dice.OneIn(2))
            JumpClock();
        SaveProof.Load(game, savedAt);
    }

    public override string ToString() =>
        $"{_restarts} restarts, {_jumps} clock jumps ({_clockChanges} at a change of daylight saving), {_farClocks} far clocks, "
        + FileSummary;

    private void ToggleFocus()
    {
        diary.Note(game.Runtime.HasFocus ? "lose the focus" : "get the focus");
        game.Runtime.SetFocus(!game.Runtime.HasFocus);
    }

    private void Pause()
    {
        diary.Note("minimise and restore");
        game.Runtime.SetFocus(false);
        game.Runtime.SetPaused(true);
        if (dice.OneIn(2))
            JumpClock();
        game.Runtime.SetPaused(false);
        GiveFocusBack();
    }

    private void Stall()
    {
        diary.Note("stall");
        for (var frames = dice.Next(1, 6); frames > 0; frames--)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(1));
            game.Runtime.Step(1);
        }
    }

    /// <summary>Drawing is too slow for every frame, but it too must bear any state.</summary>
    private void Draw()
    {
        diary.Note("draw");
        game.Capture(width: 90).Dispose();
    }

    /// <summary>The practice store and the days that fly by make the player rich, and the rich never meet a refusal.</summary>
    private void RunShort()
    {
        if (game.Mode == null)
            return;
        var (currencyId, amount) = (dice.Pick(CurrencyIds.Energy, CurrencyIds.Coins, CurrencyIds.Premium), dice.Next(4));
        diary.Note($"have only {amount} of currency {currencyId}");
        game.SetBalance(currencyId, amount);
    }

    private void JumpClock()
    {
        _jumps++;
        game.Clock.Now = dice.Next(4) switch
        {
            0 => game.Clock.Now - dice.SpanUpTo(LongestJump),
            1 => NearNextClockChange(),
            _ => game.Clock.Now + dice.SpanUpTo(LongestJump),
        };
        diary.Note("the clock has jumped");
    }

    /// <summary>Just before the change, so that the game runs through it, or in the hours around it.</summary>
    private DateTimeOffset NearNextClockChange()
    {
        _clockChanges++;
        var zone = TimeZoneInfo.Local;
        var hour = DateTimeOffset.FromUnixTimeSeconds(game.Clock.Now.ToUnixTimeSeconds() / 3600 * 3600);
        while (zone.GetUtcOffset(hour) == zone.GetUtcOffset(game.Clock.Now))
            hour = hour.AddHours(1);
        return hour.AddSeconds(dice.OneIn(3) ? dice.Next(-7200, 7200) : -dice.Next(1, 30));
    }
}
