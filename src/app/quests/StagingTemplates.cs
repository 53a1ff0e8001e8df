/*
 * Builds the popups and effects that a quest step shows over the game. Most popups go through
 * Bare, which creates the popup, lets the content callback fill its fields and then attaches it to
 * an overlay; the completed quest uses Popup instead. Clouds and Sparkle have no button to end
 * them: Closing ties their hiding to the end of a particle effect. The cloud animation is computed
 * by a pose function from the clip's time.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>What the steps of a quest put before the map: films, announcements, clouds and sparks.</summary>
public static class StagingTemplates
{
    /// <summary>
    /// Shared by the sparks and the drift, so that the popup hides as the clouds have drawn back.
    /// Place starts its retreat at 1.6 and gives it 0.7, which ends at 2.3 as well; change them
    /// together.
    /// </summary>
    private const float CloudSeconds = 2.3f;

    public static Template Video() => Bare<QuestVideoPopup>(QuestVideoPopup.Id, popup =>
    [
        Wash(Palette.Night).With(new Cover()).Blocking(),
        Group("video").With(new VideoPlayer()).Filling().Into(out popup.videoPlayer),
    ]);

    /// <summary>
    /// The picture and the words start empty, and the popup reaches them through the fields set by
    /// Into. It holds the panel too, which is what stands at the offset of -300.
    /// </summary>
    public static Template UnlockBanner() => Bare<QuestUnlockBannerPopup>(QuestUnlockBannerPopup.Id, popup =>
    [
        Panel(
                Skin.Card, 800, 230,
                Medallion(Icon(sprite: null, 170).Into(out popup.image), size: 180).At(Anchor.Left, 120, 3),
                Twinkle(200, 180, count: 4).At(Anchor.Left, 120),
                Literal("", TextStyle.Strong).Aligned(Anchor.Left).Filling(240, 56, 90, 24).Into(out popup.textSlug),
                Panel(Skin.Teal, 440, 96, Text("quest_unlocked", TextStyle.Outlined with { Size = 40 }).Filling(20, 4, 20, 20))
                    .At(Anchor.Top, 60))
            .Called("banner").Docked(Anchor.TopRight, 50, -300).Into(out popup.panel),
    ]);

    public static Template Clouds() => Bare<CloudTransitionPopup>("cloud_transition", popup =>
    [
        Wash(Color.FromRgb(0xE9DFFB)).Into(out popup.background),
        CloudBanks(),
        Scatter("effects/sparkle", CloudSeconds, count: 30, Color.White, Palette.Sunlight).Closing(popup),
    ]);

    /// <summary>
    /// Only the petals close the popup. Their lifetime is 3 seconds against 1.6 for the sparks,
    /// which would otherwise be cut short or cut the petals short.
    /// </summary>
    public static Template Sparkle() => Bare<PopupBehaviour>("fullscreen_sparkle", popup =>
    [
        Scatter("effects/petal", seconds: 3, count: 36, Color.FromRgb(0xFFA3BC), Palette.Cream).Closing(popup),
        Scatter("effects/sparkle", seconds: 1.6f, count: 50, Color.White, Palette.Sunlight, Palette.Gold),
        Twinkle(Screen.Width, Screen.Height, count: 16),
    ]);

    public static Template QuestComplete() => Popup<QuestCompletePopup>(QuestCompletePopup.Id, popup =>
    {
        var rays = Festive.Rays(1000).At(0, 140);
        // The fade needs the image that the rays already carry, hence Require. Rays and thumbnail
        // share the centre (0, 140), so the flare surrounds the picture.
        popup.InDarkness().flare = rays.Add(new ImageFadeComponent { image = rays.Require<Image>() });
        return
        [
            rays,
            Ribbon(Text("quest_complete_title", TextStyle.Title), width: 800).At(0, 600),
            Icon(sprite: null, 520).Called("thumbnail").At(0, 140).Into(out popup.thumbnail),
            Literal("", Festive.Light with { Size = 52 }).Sized(900, 150).At(0, -250).Into(out popup.slug),
            Festive.LabelledBar(760, 76, out popup.progressBar, out popup.progressLabel).At(0, -400),
            Text("quests_button_continue_bracket", Festive.Light).Sized(900, 70).At(0, -640).Beckoning(),
        ];
    });

    public static Template Light() => new("light_particle", () =>
        Icon("effects/glow", 140).Tinted(Palette.Sunlight).Holding(Icon("effects/sparkle", 64)).With(new LightParticle()));

    /// <summary>A popup that neither dims the game nor slides.</summary>
    private static Template Bare<T>(string id, Func<T, IEnumerable<SceneObject>> content) where T : PopupBehaviour, new() =>
        new(id, () =>
        {
            // Made inside the factory, so each build has a popup of its own. The content runs
            // before the popup is attached, and its Into calls have set the popup's fields by
            // then.
            var popup = new T();
            return Overlay(id, Layers.Popups, content(popup)).With(popup);
        });

    /// <summary>One handful, thrown over the whole screen.</summary>
    private static SceneObject Scatter(string pictureId, float seconds, int count, params Color[] colors) =>
        Group("scatter").Filling().With(new ParticleEffect
        {
            Sprite = Pictures.Get(pictureId),
            Count = count,
            Lifetime = seconds,
            Speed = (40, 220),
            Gravity = new Vector2(0, -70),
            Size = (30, 76),
            Spin = 140,
            Colors = colors,
        });

    /// <summary>The popup ends with this effect.</summary>
    private static SceneObject Closing(this SceneObject effect, PopupBehaviour popup)
    {
        // Hands the effect back, so that the call can stand within a content list.
        effect.Add<ParticleSystemCallback>().onParticleSystemStopped.Bind(popup.Hide);
        return effect;
    }

    /// <summary>Clouds that come from left and right in turn, meet in the middle and draw back.</summary>
    private static SceneObject CloudBanks()
    {
        const int Count = 10;
        // The list is needed: a lazy query would make new icons at each pass, and Place would move
        // others than those in the group. The picture changes with every pair: i = 0 and 1 take
        // cloud_1, 2 and 3 take cloud_2, 4 and 5 cloud_1 again.
        var clouds = Enumerable.Range(0, Count).Select(i => Icon($"effects/cloud_{1 + i / 2 % 2}", 0).Sized(1100, 645)).ToList();
        var drift = new AnimationClip("drift", CloudSeconds) { Pose = Place };
        // Puts the clouds at their starting places before the clip has posed them for the first
        // time.
        Place(0);
        return Group("clouds", clouds)
            .With(new AnimationStateMachine(new AnimationGraph([], new AnimationLayer([new("drift", drift)], []))));

        void Place(float time)
        {
            foreach (var (i, cloud) in clouds.Index())
            {
                // Runs from 0 (apart) to 1 (met) and back. The start is staggered by i % 3, so the
                // last clouds arrive at 0.12 + 0.7 = 0.82 seconds, well before all leave together
                // at 1.6.
                var closed = Ease.OutCubic.Phase(time, i % 3 * 0.06f, 0.7f) - Ease.InCubic.Phase(time, 1.6f, 0.7f);
                // Even clouds come from the left, odd ones from the right. At closed = 0 they
                // stand 1120 from the middle; at closed = 1 and a time of 1 second, 250 - 30 =
                // 220, so they still creep inwards while they are met. The rows go down from 920
                // to -925.
                cloud.At((i % 2 == 0 ? -1 : 1) * float.Lerp(1120, 250 - 30 * time, closed), 920 - i * 205);
            }
        }
    }
}
