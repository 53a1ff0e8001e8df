namespace Quillanor.App;

/// <summary>The weekly events, each with the poster that its views are dressed in.</summary>
public sealed class EventCalendar : Asset, IContentRules
{
    public required List<Poster> Weekly { get; init; }

    public IEnumerable<string> FindProblems() =>
        from poster in Weekly.Index()
        let id = WeeklyEventManager.IdOf(poster.Index + 1)
        where poster.Item.Event.eventId != id
        select $"{poster.Item.Event.Name} must have the id \"{id}\"";

    public sealed class Poster
    {
        public required WeeklyEventConfig Event { get; init; }
        [TextKey] public required string Title { get; init; }

        /// <summary>Tells how the event's currency is earned.</summary>
        [TextKey] public required string Rules { get; init; }

        public required Sprite Banner { get; init; }
        public required Color Color { get; init; }
    }
}
