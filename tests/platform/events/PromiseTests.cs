/*
 * Checks when a promise settles and whom it tells, for one promise on its own and for several
 * joined by Promise.All.
 */
namespace Quillanor.Tests.Platform;

public sealed class PromiseTests
{
    [Fact]
    public void A_promise_settles_once_and_tells_late_listeners_at_once()
    {
        using var game = new Harness();
        var (promise, calls) = (new Promise(), 0);
        promise.WhenResolved(() => calls++);
        promise.Resolve();
        promise.Resolve();
        promise.Reject(new TimeoutException());
        promise.WhenResolved(() => calls += 10);
        // The first listener adds 1 just once despite two calls of Resolve, the late one adds 10
        // at once, and the later rejection leaves no error.
        Assert.Equal((11, null), (calls, promise.Error));
    }

    [Fact]
    public void All_waits_for_the_last_even_after_a_rejection()
    {
        using var game = new Harness();
        var (first, second) = (new Promise(), new Promise());
        var all = Promise.All([first, second]).WhenResolved(() => Assert.Fail("It was rejected."));
        first.Reject(new TimeoutException());
        Assert.False(all.IsSettled);
        second.Resolve();
        Assert.IsType<TimeoutException>(all.Error);
        Assert.True(Promise.All([]).IsSettled);
    }
}
