namespace Quillanor.Tools;

// A clock that shows a moment far from today, and is then put right.
internal sealed partial class Mishaps
{
    /// <summary>Where 32 bits of Unix seconds run out, and 32 unsigned ones; the calendar's end, and Unix time's start.</summary>
    private static readonly DateTimeOffset[] FarClocks =
    [
        new(2038, 1, 19, 3, 13, 50, TimeSpan.Zero), new(2038, 1, 19, 3, 14, 8, TimeSpan.Zero),
        new(2106, 2, 7, 6, 28, 10, TimeSpan.Zero), new(9999, 12, 31, 23, 59, 59, TimeSpan.Zero), DateTimeOffset.UnixEpoch,
    ];

    private int _farClocks;

    /// <summary>
    /// Plays a little at the far clock, or only saves there and starts again, and then puts the clock back where it was.
    /// What the game began or saved at the far clock must neither break it nor hold it up once the clock is right.
    /// </summary>
    private void VisitFarClock()
    {
        _farClocks++;
        var (right, played) = (game.Clock.Now, game.Played);
        game.Clock.Now = dice.Pick(FarClocks);
        diary.Note("the clock shows a far moment");
        game.Run(dice.Next(1, 30));
        if (dice.OneIn(2))
            RestartAtThisClock(crash: dice.OneIn(2));

        game.Clock.Now = right + (game.Played - played);
        diary.Note("the clock is put right");
        if (dice.OneIn(2))
            RestartAtThisClock(crash: false);
    }

    private void RestartAtThisClock(bool crash)
    {
        _restarts++;
        diary.Note(crash ? "crash and start again" : "quit and start again");
        var savedAt = game.Clock.Now;
        game.Restart(crash: crash);
        SaveProof.Load(game, savedAt);
    }
}
