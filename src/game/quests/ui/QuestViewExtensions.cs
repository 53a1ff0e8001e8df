namespace Quillanor.Game;

/// <summary>What the story's popups and lists all do with texts, figures and bars.</summary>
internal static class QuestViewExtensions
{
    private const float CountingInterval = 0.05f;

    public static string Localized(this string locaKey) => ServiceContainer.Require<LocalizationManager>().GetLoca(locaKey);

    /// <summary>Stands a new figure behind everything else in a holder, measured from the middle of its lower edge.</summary>
    public static Figure StandIn(this Template figureTemplate, SceneObject holder, Vector2 feet, float scale)
    {
        var figure = figureTemplate.Create(holder).Require<Figure>();
        figure.Rect.AnchorMin = figure.Rect.AnchorMax = new Vector2(0.5f, 0);
        figure.Rect.AnchoredPosition = feet;
        figure.Owner.LocalScale *= new Vector3(scale, scale, 1);
        figure.Owner.SiblingIndex = 0;
        return figure;
    }

    /// <summary>Plays a mood once and then idles.</summary>
    /// <returns>False, with the figure left as it is, when it does not know the mood.</returns>
    public static bool DoFigureMoodAnimation(this Figure figure, string? animName, string? idleAnimName)
    {
        if (animName == null || !figure.HasAnimation(animName))
            return false;
        figure.Track.PlayThenLoop(animName, figure.HasAnimation(idleAnimName) ? idleAnimName! : animName);
        return true;
    }

    /// <summary>Fills a bar in small steps while its label counts the per cent. Both end exactly on the target.</summary>
    /// <param name="rate">The share of the bar that is filled in a second.</param>
    public static IEnumerable<Wait> CountUp(this ProgressBar bar, TextGraphic label, float start, float target, float rate)
    {
        for (var progress = start; ; progress += Math.Max(rate, 0.01f) * CountingInterval)
        {
            bar.progress = Math.Min(progress, target);
            label.Text = bar.progress.ToString("0%", System.Globalization.CultureInfo.InvariantCulture);
            if (progress >= target)
                yield break;
            yield return Wait.Seconds(CountingInterval);
        }
    }
}
