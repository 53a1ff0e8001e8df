/*
 * Plays sessions whose clock is set to the edges of time formats, and checks that waits, saves and
 * restarts come through. The game is started first and its clock moved afterwards, so the jump
 * itself is part of the trial. StartWaits then begins an energy booster and the premium package's
 * cooldown, and the game is closed and reopened while they run. The last test needs no session and
 * checks only how a wrapped 32-bit number of seconds is read.
 */
using System.Globalization;

namespace Quillanor.Tests.Game;

// Clocks far from today: where 32 bits of Unix seconds run out, where 32 unsigned ones do, the calendar's end and the
// start of Unix time.
public sealed class FarClockTests
{
    private const string Today = "2027-01-04T09:00:00Z";
    /// <summary>
    /// Seventeen seconds before the last signed 32-bit second, 03:14:07, so a wait that starts here
    /// runs across the limit.
    /// </summary>
    private const string Before2038 = "2038-01-19T03:13:50Z";
    private const string After2038 = "2038-01-19T03:14:08Z";
    private const string After2106 = "2106-02-07T06:28:16Z";
    /// <summary>
    /// A DateTimeOffset cannot hold a moment one second later than this.
    /// </summary>
    private const string CalendarEnd = "9999-12-31T23:59:59Z";
    private const string UnixStart = "1970-01-01T00:00:00Z";

    private static readonly CurrencyTempBooster Booster =
        new() { amount = new CurrencyAmount(CurrencyIds.Energy, 50), initialDuration = 600 };

    [Theory]
    [InlineData(Today)]
    [InlineData(Before2038)]
    [InlineData(After2038)]
    [InlineData(After2106)]
    [InlineData(CalendarEnd)]
    [InlineData(UnixStart)]
    public void Any_clock_is_met_without_an_error_and_what_it_saves_reads_back_whole(string clock)
    {
        using var game = TestGame.OnMap().UnlockPackages();
        game.Clock.Now = At(clock);
        StartWaits(game);
        game.GoToBoard().Use(1, 1);
        game.ReturnToMap();

        // Without the focus the notifications are scheduled, and with it back the income of the absence is paid.
        game.Runtime.SetFocus(false);
        game.After(TimeSpan.FromSeconds(15));
        game.Runtime.SetFocus(true);
        game.Run(1);
        Assert.True(game.Service<GameStateManager>().Save());

        game.ComeBack(TimeSpan.FromMinutes(1));
        game.ReturnToMap();
        game.After(TimeSpan.FromSeconds(15));

        // A record that could not be read back would leave a damaged copy of the file or a line in
        // the log, even where the game itself plays on.
        Assert.DoesNotContain(((MemoryFileSystem)game.Files).Texts.Keys, path => path.Contains(".damaged-"));
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Passed over", StringComparison.Ordinal));
        Assert.True(game.Service<GameStateManager>().Save());
    }

    /// <summary>
    /// The calendar's end is not among these clocks, since no wait could end after it.
    /// </summary>
    [Theory]
    [InlineData(Today)]
    [InlineData(Before2038)]
    [InlineData(After2106)]
    [InlineData(UnixStart)]
    public void Waits_that_begin_at_a_far_clock_end_after_their_length_across_a_restart(string clock)
    {
        using var game = TestGame.OnMap().UnlockPackages();
        game.Clock.Now = At(clock);

        // The recharge sees the clock's jump, and the interval that was running begins anew.
        game.Run(2);
        game.SetBalance(CurrencyIds.Energy, 0);
        StartWaits(game);
        var interval = game.Service<CurrencyManager>().FindCurrencyDefinition(CurrencyIds.Energy)!.intervalDuration;

        // One second more than a single interval earns exactly one unit of energy from a balance
        // of 0, and the booster's 600 seconds are not over yet.
        game.ComeBack(TimeSpan.FromSeconds(interval + 1));
        var wallet = game.Service<CurrencyManager>();
        Assert.Equal((1, 1), (game.Balance(CurrencyIds.Energy), wallet.currencySoftMaxTempBoosters.Count));
        Assert.True(PackageCooldown.Premium.IsRunning);

        // The booster's whole length is waited once more after the restart, so its end is passed
        // whatever part was used up while away. The energy that came in meanwhile lifts the
        // balance above 1.
        game.After(TimeSpan.FromSeconds(Booster.initialDuration));
        Assert.Empty(wallet.currencySoftMaxTempBoosters);
        Assert.True(game.Balance(CurrencyIds.Energy) > 1);

        game.After(TimeSpan.FromSeconds(PackageCooldown.Premium.Length));
        Assert.False(PackageCooldown.Premium.IsRunning);
    }

    [Fact]
    public void A_moment_that_a_32_bit_build_wrote_after_2038_is_read_as_the_moment_it_stood_for()
    {
        // Unwrap is given no clock, yet its answer changes with the harness's, so the harness has
        // to exist before the calls.
        using var game = new Harness();
        game.Clock.Now = At(After2038);

        // -2,147,483,648 + 2^32 = 2,147,483,648, which is the very second of After2038. The
        // largest int needs no correction. With the clock back in 2027 the same negative number is
        // left as it is.
        Assert.Equal(2_147_483_648, UnixSecondsNumber.Unwrap(int.MinValue));
        Assert.Equal(2_147_483_647, UnixSecondsNumber.Unwrap(int.MaxValue));
        game.Clock.Now = At(Today);
        Assert.Equal(int.MinValue, UnixSecondsNumber.Unwrap(int.MinValue));
    }

    private static DateTimeOffset At(string clock) => DateTimeOffset.Parse(clock, CultureInfo.InvariantCulture);

    private static void StartWaits(TestGame game)
    {
        // A new booster is made from the static one, so the manager of one case does not hold the
        // object that the other cases read.
        game.Service<CurrencyManager>().AddSoftMaxTempBooster(new CurrencyTempBooster(Booster));
        PackageCooldown.Premium.Start();
    }
}
