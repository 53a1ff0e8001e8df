/*
 * Builds the icons beside the map and the widgets on the board that open the events. Both go
 * through the calendar's posters, so a poster added there gets an icon and a widget without a
 * change here. Most pieces are only given keys, by which the panel and widget components can find
 * them, and many of the keys are made from the event's id.
 */
using static Quillanor.App.EventCalendar;
using static Quillanor.App.Kit;
using static Quillanor.App.OfferTemplates;

namespace Quillanor.App;

/// <summary>What leads to the events from the map and from the board.</summary>
internal static class EventIconTemplates
{
    /// <summary>
    /// Read from the content at each use and not kept in a field, so the class can be touched
    /// before the content is there.
    /// </summary>
    private static List<Poster> Weekly => Content.Get<EventCalendar>().Weekly;

    /// <summary>An icon for each weekly event, for the Secret Chamber, and for a decoration's drop.</summary>
    public static SceneObject LeftIconPanel()
    {
        var chamberTime = Literal("", TimeStyle).CountingDownChamber();
        var chamber = OfferIcon(Skin.Teal, Icon("shop/secret_chamber", 124), chamberTime, PopupSecretChamber.Id)
            .Called("secretChamber_icon");
        // This condition governs the chamber's icon alone. The weekly icons and the drop have no
        // condition here and are reached by their keys.
        var isOpen = new RuntimeConditionShopEventActive { eventId = PopupSecretChamber.EventId, isShopEventActive = true };
        return Column([.. Weekly.Select(EventIcon), chamber, DropIcon()]).Called("left_icons").Spaced(20)
            .With(new UIRoot(), new UIIconPanelLeft(), new ConditionalSceneObject { target = chamber, condition = isOpen });
    }

    /// <summary>The widgets of the running events, one above the other so that they leave the tasks their room.</summary>
    public static SceneObject BoardWidgets() => Column(Weekly.Select(BoardWidget)).Called("weekly_events").Spaced(0);

    private static SceneObject EventIcon(Poster poster)
    {
        // The keys carry the id because all icons share the panel's one UIRoot, where "text" or
        // "icon" alone would occur once for each event.
        var id = poster.Event.eventId;
        var progress = LabelField($"{id}_text", TextStyle.Outlined with { Size = 30 }).At(Anchor.Bottom, 0, 62);
        var picture = Group("picture", Icon(poster.CurrencyIcon(), 104).At(0, 6)).Sized(120, 120);
        return OfferIcon(poster.Backing(38), picture, LabelField($"{id}_timer_text", TimeStyle), poster.Event.popupId)
            .Holding(progress).Keyed($"{id}_icon");
    }

    private static SceneObject DropIcon() => Group(
            "drop",
            Panel(Skin.Counter, 124, 130, IconField("decoDrop_resource", 92).At(0, 4), Twinkle(100, 100, count: 2)),
            Icon("ui/gift", 56).At(50, -42))
        .Sized(188, 130).Pressable(UIIconPanelLeft.OnClickDecorationDropIcon).Keyed("decoDrop_icon").Hidden();

    private static SceneObject BoardWidget(Poster poster)
    {
        const float Scale = 0.56f;
        var widget = new WeeklyEventMergeComponent { eventID = poster.Event.eventId };
        // Moves the host so that its feet, and not its centre, stand at (-24, -48). The feet's
        // offset shrinks with the host, so it is scaled before it is taken off: feet 100 to the
        // right would put the centre at -24 - 56 = -80.
        var place = new Vector2(-24, -48) - WeeklyEventMergeComponent.HostFeet * Scale;
        var host = Group("holder").Keyed(WeeklyEventHost.Element).Scaled(Scale).At(Anchor.Bottom, place.X, place.Y);
        var bar = Bar(148, 46, out var fill).Docked(Anchor.Bottom, 0, 2)
            .Holding(LabelField("weeklyEvent_amount", TextStyle.Outlined with { Size = 28, Outline = 4 }));
        fill.Owner.Keyed("progress_bar_fill");

        // Half the strip's height, so that two widgets stacked without a gap just fill it. The
        // content starts hidden.
        var content = Group(
                "content",
                Panel(poster.Backing(28), 140, 100).Docked(Anchor.Bottom, 0, 14),
                Group("window", host).Filling(6, -6, 6, 24).With(new Mask()),
                Icon(poster.CurrencyIcon(), 58).At(38, 16),
                bar,
                Icon("ui/exclamation", 48).At(Anchor.TopRight, -28, -28).Beckoning(0.1f).Keyed("weeklyEvent_button_collect"))
            .Sized(148, MergeScreenTemplates.StripHeight / 2).Pressable(widget.OpenEventPopup).Keyed(WeeklyEventMergeComponent.ContentElement).Hidden();
        // The keys inside are the same in every widget, so each has a UIRoot of its own to keep
        // them apart.
        return Column(content).Called($"{poster.Event.eventId}_widget").With(new UIRoot(), widget);
    }
}
