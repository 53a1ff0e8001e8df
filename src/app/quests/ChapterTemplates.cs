/*
 * Builds the card that opens a chapter and the popup in which a present is unwrapped at its end.
 * Both make their elements and store them in the popup's fields, through which the popup classes
 * drive them. For the present, Complete also attaches a state machine whose graph comes from
 * Unwrapping. It fidgets until OpenTrigger is set, then plays the opening once.
 */
using static Quillanor.App.Kit;
using static Quillanor.Game.ChapterCompletePopup;

namespace Quillanor.App;

/// <summary>The title card that opens a chapter and the present that closes it.</summary>
internal static class ChapterTemplates
{
    /// <summary>
    /// The burst and the starting point of the reward are reckoned from this height, so they move
    /// along with the present.
    /// </summary>
    private const float PresentY = -260;

    /// <summary>It lies above the other popups, so that it fades away over whatever the chapter begins with.</summary>
    public static Template Start() => new(ChapterStartPopup.Id, () =>
    {
        var popup = new ChapterStartPopup { hideAfterSeconds = 3.2f, soundId = "switchMenu" };
        return Overlay(
                ChapterStartPopup.Id, Layers.Popups + 1,
                Background("backgrounds/chapter").Blocking().Into(out popup.background),
                Literal("", Festive.Light with { Size = 56, Color = Palette.Sunlight }).Sized(900, 90).At(0, 500)
                    .Into(out popup.textTitle),
                Literal("", TextStyle.Title with { Size = 88, Outline = 9 }).Sized(1000, 140).At(0, 390).Into(out popup.textName),
                Icon(sprite: null, 0).Sized(864, 540).At(0, -30).Into(out popup.thumbnail),
                Icon("story/chapter_frame", 0).Sized(1026, 702).At(0, -30).Into(out popup.frame),
                Text("chapter_begins", Festive.Light).Sized(900, 70).At(0, -450).Into(out popup.tabToContinue),
                Wash(Palette.Night).Into(out popup.fade))
            .With(popup);
    });

    public static Template Complete() => Popup<ChapterCompletePopup>(Id, popup =>
    {
        // InDarkness returns the popup itself, which is why a field can be set on its result. It
        // needs a popup that already has its outgray.
        popup.InDarkness().presentOpen = Pictures.Get("story/present_open");
        // The rays, the box and the lid begin fully transparent. The clips below only move, turn
        // and scale, so showing these parts is up to the holder of the references.
        var flare = Festive.Rays(1300).Tinted(Palette.Sunlight.WithAlpha(0)).At(0, -120).Into(out popup.flare);
        var lid = PresentPart("story/present_lid").Into(out popup.presentCup);
        var present = Group("present", PresentPart("story/present").Into(out popup.present), lid).At(0, PresentY);
        var amount = LabelField(RewardAmountElement, TextStyle.Title with { Size = 104, Outline = 10 });
        // A scale of 0 hides the reward until the opening clip raises it.
        var reward = Column(IconField(RewardIconElement, 340), amount).Called("reward").Spaced(-20).Scaled(0);
        var cheer = Group("cheer", Burst(reach: 480, count: 36).At(0, PresentY + 100), Confetti()).Filling().Hidden();
        // The graph's clips hold on to all four elements, so the machine is attached once they
        // exist.
        present.With(new AnimationStateMachine(Unwrapping(present, lid, reward, cheer))).Into(out popup.animator);
        return
        [
            flare,
            Twinkle(900, 900, count: 12).At(0, -120),
            Ribbon(Text("chapter_complete_title", TextStyle.Title), width: 880).At(0, 680),
            LabelField(ChapterElement, Festive.Light with { Size = 54 }).Sized(940, 90).At(0, 545),
            present,
            reward,
            cheer,
            Text("tap_to_open", Festive.Light).Keyed(HintElement).Sized(900, 70).At(0, -680).Beckoning(),
        ];
    });

    private static SceneObject PresentPart(string pictureId) => Icon(pictureId, 600).Tinted(Color.White.WithAlpha(0));

    /// <summary>The present fidgets until it is opened. Then its lid flies off and the reward rises from it.</summary>
    private static AnimationGraph Unwrapping(SceneObject present, SceneObject lid, SceneObject reward, SceneObject cheer)
    {
        // The second factor is 0 until second 1, swells to 1 at 1.375 and is 0 again from 1.75.
        // Within that time the first factor makes three full swings of at most 5. The clip starts
        // and ends upright, so it repeats without a jump.
        var fidget = new AnimationClip("fidget", length: 2)
        {
            Pose = time => present.Turned(5 * float.SinPi(8 * time) * float.SinPi(Ease.Linear.Phase(time, 1, 0.75f))),
        };
        var open = new AnimationClip("open", OpeningSeconds)
        {
            Begin = () =>
            {
                cheer.Active = true;
                ServiceContainer.Get<AudioManager>()?.PlaySound("rewardChest");
            },
            Pose = time =>
            {
                // The bounce is over after 0.3 seconds, with its peak of 1.12 times the size at
                // 0.15. The lid's flight lasts 0.9.
                var (bounce, flight) = (float.SinPi(Ease.Linear.Phase(time, 0, 0.3f)), Ease.Linear.Phase(time, 0, 0.9f));
                // OutBack overshoots, so the reward grows a little past its full size and climbs
                // past its place before it settles at second 1.
                var rise = Ease.OutBack.Phase(time, begins: 0.2f, lasts: 0.8f);
                // Turning to 0 clears the tilt that the fidget may have left when the trigger
                // came.
                present.Turned(0).Scaled(1 + 0.12f * bounce);
                // The sideways way is squared and the height eases out, which bends the path:
                // halfway through the flight the lid is 275 across but already 675 up.
                lid.At(1100 * flight * flight, 900 * Ease.OutQuad.At(flight)).Turned(-80 * flight);
                reward.At(0, float.Lerp(PresentY + 60, 190, rise) + 10 * float.SinPi(time)).Scaled(rise);
            },
        };
        // No transition leads back to "closed", so an opened present stays open.
        return new AnimationGraph(
            [AnimationParameter.Trigger(OpenTrigger)],
            new AnimationLayer([new("closed", fidget, Loops: true), new("open", open)], [new("open") { Trigger = OpenTrigger }]));
    }
}
