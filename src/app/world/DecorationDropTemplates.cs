/*
 * Sets up the gifts that decorations drop: the controller with its timings and limits, the bubble
 * over a decoration, and the popup with two offers. The controller takes its numbers from the
 * content and receives the bubble as a template. Pressing a bubble opens the popup by its Id, and
 * the popup's buttons collect the free item or the one for a video.
 */
using static Quillanor.App.Kit;
using static Quillanor.Game.DecorationResourceDropController;

namespace Quillanor.App;

/// <summary>The bubble and the popup of a decoration's gift.</summary>
public static class DecorationDropTemplates
{
    public static Template Controller() => Template.Of(() =>
    {
        var drops = Content.Get<DecorationDrops>();
        return new DecorationResourceDropController
        {
            shortTimeInSeconds = drops.ShortWaitSeconds,
            amountShortTimes = drops.ShortWaits,
            longTimeInSeconds = drops.LongWaitSeconds,
            resetTimeInSeconds = drops.DaySeconds,
            freeItemLvl = drops.FreeLevel,
            videoItemLvl = drops.VideoLevel,
            freeItemsPerDay = drops.FreePerDay,
            bubbleTemplate = Bubble(),
            decorationDrops = [.. drops.Chains.Select(each => Drop(each.Key, each.Value))],
        };
    });

    public static Template Popup() =>
        Dialog<PopupDecorationResourceDrop>(PopupDecorationResourceDrop.Id, "decorationdrop_title", Sheet);

    private static IEnumerable<SceneObject> Sheet(PopupDecorationResourceDrop popup)
    {
        var free = SecondaryButton("collect", popup.OnClickButtonCollect).Wide(350);
        var video = VideoButton("decoration_drop", LabelField("videoButtonText", TextStyle.Button), popup.OnClickButtonCollectAd);
        // The gap of 200 beneath the arrow lifts it towards the pictures, away from the buttons.
        var arrow = Column(Icon("ui/arrow", 72), Gap(0).High(200)).Keyed("arrow");
        return
        [
            LabelField("description", TextStyle.Body).Wide(SheetWidth),
            Row(Offer(1, free).Keyed("itemGroup1"), arrow, Offer(2, video.Wide(370))).Spaced(4),
        ];
    }

    /// <summary>
    /// The number becomes part of the field keys: 1 gives mergeresource1 and itemDesc1.
    /// </summary>
    private static SceneObject Offer(int number, SceneObject button) => Column(
        Medallion(IconField($"mergeresource{number}", 200), 270),
        LabelField($"itemDesc{number}", TextStyle.Strong),
        button).Spaced(16);

    /// <summary>
    /// Measures only the decoration's first look, so there must be at least one. The bubble's
    /// height is 0.7 of that picture's, converted from pixels to world units.
    /// </summary>
    private static DecorationDrop Drop(DecorationDefinition kind, List<ResourceConfigBase> chains)
    {
        // The picture leans back with the camera, and the bubble sits on its upper part.
        var height = kind.Looks[0].Picture.Size.Y / WorldPicture.PixelsPerUnit * 0.7f;
        // Turning the upright axis by the camera's pitch gives the offset a share of depth, so the
        // bubble follows the leaning picture instead of rising straight up.
        var up = Vector3.Transform(Vector3.UnitY, Maths.FromEuler(new Vector3(WorldTemplates.Pitch, 0, 0)));
        return new() { decorationId = kind.Name, rectTransPosition = up * height, resourceConfigs = chains };
    }

    private static Template Bubble() => new("drop_bubble", () =>
    {
        var bubble = Group("bubble", Panel(Skin.Halo, 170, 170), IconField("resource", 124), Icon("board/bubble", 190))
            .Holding(Twinkle(200, 200, count: 3))
            .Sized(190, 190).At(0, 70)
            .Pressable(() => ServiceContainer.Require<PopupManager>().Show(PopupDecorationResourceDrop.Id));
        // The bubble is laid out in pixels, and this scale brings it to world size: 190 pixels
        // become 190 / PixelsPerUnit units.
        var canvas = Group("canvas", bubble).With(new Canvas { Mode = CanvasMode.World })
            .Scaled(1 / WorldTemplates.PixelsPerUnit);
        // The node starts at scale zero and so cannot be seen until it is scaled up.
        return Node("drop_bubble", canvas).FacingCamera().Scaled(0)
            .With(new UIRoot(), new DecorationDropBubble(), WorldTemplates.KeepingOutOfQuests(canvas));
    });
}
