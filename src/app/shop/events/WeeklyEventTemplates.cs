/*
 * Builds one popup template for each poster in the calendar's weekly list. Popups sends the
 * posters through EventPopup, which puts four screens into one sliding frame, for an event that
 * has not begun, is running, gives its end reward or is over. Each screen starts hidden under a
 * key from WeeklyEventPopup, so the popup has to reveal one before its content is seen. The tree
 * and the popup are tied together by names, by fields filled through Into, and by the popup's
 * methods handed to the buttons. Stage and Speech are the pieces that several screens share.
 */
using static Quillanor.App.EventCalendar;
using static Quillanor.App.Kit;
using static Quillanor.Game.WeeklyEventPopup;

namespace Quillanor.App;

/// <summary>The popups of the weekly events.</summary>
internal static class WeeklyEventTemplates
{
    private const float LadderWidth = 132;
    /// <summary>
    /// The rest of the sheet's width: the 24 taken off is the Spaced(24) between the two columns in
    /// Active, so the two numbers must change together.
    /// </summary>
    private const float BesideLadder = SheetWidth - LadderWidth - 24;
    private const float StageHeight = 360;
    /// <summary>
    /// Stage uses this distance for the light and for the thing shown, and EventPopup for the
    /// reward's place, which keeps the three in one vertical line.
    /// </summary>
    private const float RewardFromRight = 180;

    /// <summary>
    /// The calendar is fetched at the call, but Select is lazy: the templates are made during
    /// enumeration, and made anew if the result is enumerated twice.
    /// </summary>
    public static IEnumerable<Template> Popups() => Content.Get<EventCalendar>().Weekly.Select(EventPopup);

    /// <summary>
    /// Gives null when no currency has the event's id; the callers here hand that on to Icon as it
    /// is.
    /// </summary>
    public static Sprite? CurrencyIcon(this Poster poster) =>
        Content.Get<CurrencyDefinitions>().FindById(poster.Event.CurrencyId)?.icon;

    /// <summary>A panel in the event's colour.</summary>
    public static Skin Backing(this Poster poster, float radius) =>
        new($"event_{poster.Color}_{radius}", Color.Lerp(poster.Color, Color.White, 0.6f), poster.Color, radius);

    /// <summary>
    /// The first lambda makes the popup with its event id and the template for a step, the second
    /// builds the tree around that same popup. The reward's place hangs from the banner's lower
    /// right corner at -28 - 360 / 2 = -208, so it follows half the stage's height when StageHeight
    /// changes.
    /// </summary>
    private static Template EventPopup(Poster poster) => Popup(
        poster.Event.popupId,
        () => new WeeklyEventPopup { eventID = poster.Event.eventId, stepEntryTemplate = new Template("event_step", Rung) },
        popup =>
        [
            Frame(
                Text(poster.Title, TextStyle.Title), popup.Hide,
                Panel(
                    poster.Banner, SheetWidth, 320,
                    Twinkle(SheetWidth - 120, 220),
                    Group("reward_place").At(Anchor.BottomRight, -RewardFromRight, -28 - StageHeight / 2)
                        .Into(out popup.rewardImage)),
                NotStarted(poster).Keyed(NotStartedScreen).Hidden(),
                Active(poster, popup).Keyed(ActiveScreen).Hidden(),
                EndReward(poster, popup).Keyed(EndRewardScreen).Hidden(),
                Ended(poster, popup).Keyed(EndedScreen).Hidden()).Sliding(popup),
            ShopTileTemplates.FlyingItems().Into(out popup.resourceParticleSystem),
        ]);

    /// <summary>
    /// Its timer has the same name as the one in Active; only the keyed screen around it tells the
    /// two apart.
    /// </summary>
    private static SceneObject NotStarted(Poster poster) => Column(
        Stage(poster, SheetWidth, Icon("ui/hourglass", 220)),
        Row(Text("event_begins_in", TextStyle.Heading), PackagePieces.Timer("timer")),
        Paragraph(poster.Rules));

    /// <summary>
    /// The ladder is left empty here, and Rung reaches the popup as stepEntryTemplate. The two
    /// groups under "actions" share one space of 440 by 132 and neither is hidden here, so choosing
    /// between the way to the board and the trade is left to the popup.
    /// </summary>
    private static SceneObject Active(Poster poster, WeeklyEventPopup popup) => Row(
            Column().Keyed("progressBar_steps").Spaced(14).Padded(0, 14).Wide(LadderWidth).On(Skin.Well),
            Column(
                Stage(poster, BesideLadder, IconField("reward_big", 250)),
                Speech("step_text", BesideLadder),
                Progress(poster),
                Group(
                    "actions",
                    Group("short", SecondaryButton("event_to_board", popup.SwitchGameModeToMerge)).Keyed("subScreen_progress"),
                    Group("affordable", PrimaryButton("event_trade", popup.BuyReward).PoppingUp()).Keyed("subScreen_reward"))
                    .Sized(440, 132),
                Text(poster.Rules, TextStyle.Small with { Size = 28 }).Wide(BesideLadder)).Spaced(18))
        .Spaced(24).Aligned(Anchor.Top)
        .Holding(PackagePieces.Timer("timer").Docked(Anchor.TopRight, -18, 110).Floating());

    /// <summary>
    /// The reward is a named field without a sprite of its own, and the button collects through the
    /// popup rather than merely hiding it.
    /// </summary>
    private static SceneObject EndReward(Poster poster, WeeklyEventPopup popup) => Column(
        Stage(poster, SheetWidth, IconField("endReward", 310).PoppingUp().Holding(Burst(200, count: 18))),
        Text("event_won", TextStyle.Heading).Wide(SheetWidth),
        PrimaryButton("collect", popup.CollectEndReward).Holding(Twinkle(440, 130)));

    /// <summary>
    /// Nothing is collected on this screen: the button does the same as the frame's close button.
    /// The picture is known from the poster, while the words go into a named field.
    /// </summary>
    private static SceneObject Ended(Poster poster, WeeklyEventPopup popup) => Column(
        Stage(poster, SheetWidth, Icon(poster.CurrencyIcon(), 200)),
        Text("event_over", TextStyle.Heading),
        Speech("eventEnded_text", SheetWidth),
        PrimaryButton("event_goodbye", popup.Hide));

    /// <summary>The host, from the waist up, beside something in the limelight.</summary>
    private static SceneObject Stage(Poster poster, float width, SceneObject shown)
    {
        const float Scale = 0.68f;
        // Taking off HostFeet, shrunk by the same Scale as the group, puts the feet and not the
        // holder's origin at this point. At a width of 800 the feet stand at x = 208 and 124 below
        // the stage's lower edge, where the mask cuts the legs off.
        var place = new Vector2(width * 0.26f, -124) - HostFeet * Scale;
        var host = Group("holder").Keyed(WeeklyEventHost.Element).Scaled(Scale).At(Anchor.BottomLeft, place.X, place.Y);
        var light = Group("light", Festive.Rays(640), Icon("effects/glow", 420)).At(Anchor.Right, -RewardFromRight);
        // Only the light and the host are inside the masked window; what is shown lies outside it
        // and may reach over the stage's edge without being cut.
        return Panel(
            poster.Backing(32), width, StageHeight,
            Group("window", light, host).Filling(14, 6, 14, 6).With(new Mask()),
            Group("shown", shown, Twinkle(260, 260, count: 4)).At(Anchor.Right, -RewardFromRight));
    }

    private static SceneObject Speech(string name, float width) =>
        Panel(Skin.Card, width, 150, LabelField(name, TextStyle.Body with { Size = 34 }).Filling(26, 12, 26, 20));

    private static SceneObject Progress(Poster poster)
    {
        // The bar is 50 narrower than the group and docked to the right, so the currency icon, 100
        // wide on the left, covers the 50 left free and the first 50 of the bar.
        var bar = Bar(BesideLadder - 50, 68, out var fill).Docked(Anchor.Right)
            .Holding(LabelField("progress_bar_text", TextStyle.Outlined with { Size = 40 }).At(0, 1));
        fill.Owner.Keyed("progress_bar_fill");
        return Group("progress", bar, Icon(poster.CurrencyIcon(), 100).Docked(Anchor.Left)).Sized(BesideLadder, 92);
    }

    /// <summary>
    /// Each call builds a new rung, with an empty picture under the name RewardImg.
    /// </summary>
    private static SceneObject Rung() => Panel(
        Skin.Card, 112, 166,
        Group("ProgressFill", Icon("ui/check", 52).At(Anchor.BottomRight, -8, 10)).On(Skin.Highlight).Filling(8, 8, 8, 14),
        Icon(sprite: null, 100).Called("RewardImg").At(0, 10));

    /// <summary>Springs up whenever it is shown or rewound.</summary>
    private static SceneObject PoppingUp(this SceneObject element)
    {
        const float Seconds = 0.35f;
        // The scale runs from 0.4 to 1 in 0.35 seconds. float.Lerp does not clamp, so the
        // overshoot of OutBack survives: an eased value of 1.1 gives 0.4 + 0.6 * 1.1 = 1.06. The
        // element needs a Rect by the time the clip plays.
        var clip = new AnimationClip("pop_up", Seconds)
        {
            Pose = time => element.Rect!.DrawScale = float.Lerp(0.4f, 1, Ease.OutBack.At(time / Seconds)),
        };
        return element.With(new AnimationStateMachine(new AnimationGraph([], new AnimationLayer([new(clip.Name, clip)], []))));
    }
}
