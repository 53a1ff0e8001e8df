namespace Quillanor.Game;

/// <summary>The figure of an event's character in the event's views.</summary>
public static class WeeklyEventHost
{
    /// <summary>The name of every element that holds one.</summary>
    public const string Element = "host";

    public static void DestroyFigure(SceneObject holder) => holder.GetBelow<Figure>(includeInactive: true)?.Owner.Destroy();

    /// <summary>Stands the host in each holder that is still empty.</summary>
    internal static void Show(UIRoot root, WeeklyEventConfig config, Vector2 feet, float scale)
    {
        if (config.QuestCharacterDefinition is not { figureTemplate: { } template } host)
            return;

        foreach (var holder in root.EnumComponents<UIRect>(Element).Select(rect => rect.Owner))
        {
            if (holder.GetBelow<Figure>(includeInactive: true) != null)
                continue;
            var figure = template.StandIn(holder, feet, scale);
            if (host.GetFigureAnimNameNeutral() is { } idle && figure.HasAnimation(idle))
                figure.Track.Play(idle, loop: true);
        }
    }
}
