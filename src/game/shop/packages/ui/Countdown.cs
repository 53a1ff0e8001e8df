namespace Quillanor.Game;

/// <summary>The clock in a package's popup.</summary>
internal static class Countdown
{
    /// <summary>A routine that shows the seconds left, at once and then every second, until there are none.</summary>
    public static IEnumerable<Wait> Of(Func<int> secondsLeft, Action<int> show, Action onOver)
    {
        while (secondsLeft() is > 0 and var seconds)
        {
            show(seconds);
            yield return Wait.Seconds(1);
        }
        onOver();
    }
}
