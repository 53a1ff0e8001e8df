/*
 * Builds the panel that describes the selected cell, as five containers that fill the same card:
 * an item, a removed item, a grey item, a booster and nothing. SlotPanel first makes the
 * MergeSlotInfoController, then the containers, which write their buttons into it, and at last
 * attaches it to the card. Nothing here chooses which container is seen. The sell button is also
 * handed out, since the board's hints need it.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The panel below the board that describes the selected cell.</summary>
public static class SlotPanelTemplates
{
    /// <summary>
    /// With all three buttons of an item showing, they take 2 * 144 + 196 and two gaps of 6, which
    /// is 496. The lines of text get what remains.
    /// </summary>
    private const float PictureSize = 140, NarrowButton = 144, WideButton = 196;
    private static readonly TextStyle Words = TextStyle.Small;
    private static readonly TextStyle Name = TextStyle.Strong with { Size = 34 };

    public static SceneObject SlotPanel(MergeController controller, out SceneObject sellButton)
    {
        // It has to exist before the containers, because Item, Removed and Grey store their
        // buttons in its fields.
        var panel = Controller(controller);
        var card = Group("slot_info", Item(panel), Removed(panel), Grey(panel), Booster(), Nothing());
        // Item sets ButtonActionSmall while the card is built, so this cannot move above the card.
        sellButton = panel.ButtonActionSmall.Owner;
        return card.On(Skin.Card).With(new UIRoot(), panel);
    }

    /// <summary>
    /// Sets only what comes from the content and the board. The buttons and SceneObjectCenter are
    /// filled in later, by the containers.
    /// </summary>
    private static MergeSlotInfoController Controller(MergeController controller) => new()
    {
        mergeController = controller,
        placementPopBubble = Content.Get<PlacementDefinition>("pop_bubble"),
        placementPopJewelsBubble = Content.Get<PlacementDefinition>("pop_jewels_bubble"),
        placementSourceRecharge = Content.Get<PlacementDefinition>("source_recharge"),
        iconLoading = Pictures.Get("ui/hourglass"),
        iconPlay = Pictures.Get("ui/video"),
        iconTrash = Pictures.Get("ui/trash"),
        conditionShowActivateButton = Content.Get<BoardPanels>().ActivateCondition,
        tutorialObjectButtonSell = Content.Get<TutorialObjectIdentifier>("button_sell"),
        tutorialObjectButtonOpenChest = Content.Get<TutorialObjectIdentifier>("button_open_chest"),
        tutorialObjectButtonFinishOpenChest = Content.Get<TutorialObjectIdentifier>("button_finish_chest"),
        tutorialObjectButtonPopBubbleFree = Content.Get<TutorialObjectIdentifier>("button_pop_bubble"),
        tutorialObjectButtonInfo = Content.Get<TutorialObjectIdentifier>("button_info"),
        tutorialObjectBoxTextCenter = Content.Get<TutorialObjectIdentifier>("panel_text"),
    };

    /// <summary>
    /// The thumbnail and the buttons keep their widths while the lines between them grow. A longer
    /// set of buttons therefore narrows the text and does not push the row beyond the card.
    /// </summary>
    private static SceneObject Item(MergeSlotInfoController panel) => Container(
        "container",
        Thumbnail(panel),
        Lines(
                LabelField("name_text", Name),
                LabelField("title_text", Words),
                Row(Icon("ui/clock", 44).Keyed("description_icon"), LabelField("description_text", Name)).Spaced(6))
            .With(new TutorialObjectComponent()).Into(out panel.SceneObjectCenter),
        Row(
                ActionButton("action_1", Skin.Green, NarrowButton).Into(out panel.ButtonAction1),
                ActionButton("action_2", Skin.Sky, NarrowButton).Into(out panel.ButtonAction2),
                ActionButton("action_remove", Skin.Gold, WideButton).Into(out panel.ButtonActionSmall))
            .Spaced(6).Keyed("button_section"));

    /// <summary>
    /// Thumbnail is called again for a second set of elements, so names such as "thumbnail" and
    /// "level_txt" occur both here and in Item. A search by name has to begin at the right
    /// container.
    /// </summary>
    private static SceneObject Removed(MergeSlotInfoController panel) => Container(
        "container_deleted",
        Thumbnail(panel),
        Lines(LabelField("deleted_description", Name)),
        ActionButton("action_restore", Skin.Gold, 220).Into(out panel.ButtonRestore));

    private static SceneObject Grey(MergeSlotInfoController panel) => Container(
        "container_inactive",
        IconField("inactive_item", PictureSize).Tinted(Color.FromRgb(0xB8B0A8)),
        Lines(LabelField("grayed_text", Words)),
        ActionButton("action_activate", Skin.Green, 160).Into(out panel.ButtonActionGrayed));

    /// <summary>
    /// It has no buttons, and so needs no controller to store them in.
    /// </summary>
    private static SceneObject Booster() => Container(
        "container_booster",
        IconField("booster_image", PictureSize),
        Lines(LabelField("loads_text", Name), LabelField("booster_text", Words)));

    private static SceneObject Nothing() =>
        Container("container_default", LabelField("default_text", TextStyle.Small with { Size = 32 }).Wide(0).Growing());

    /// <summary>
    /// The insets are the same for each container, so that the contents keep their place when one
    /// gives way to another.
    /// </summary>
    private static SceneObject Container(string name, params IEnumerable<SceneObject> children) =>
        Row(children).Spaced(14).Filling(16, 8, 18, 14).Keyed(name);

    /// <summary>Lines from the left edge, in the room that the picture and the buttons leave.</summary>
    private static SceneObject Lines(params SceneObject[] lines) =>
        Column(lines.Select(line => line.Wide(0).Aligned(Anchor.Left))).Spaced(-4).Wide(0).Growing()
            .With<StackLayout>(stack => stack.StretchesAcross = true);

    /// <summary>
    /// The press is bound to the whole group, so a tap on the picture or the level calls
    /// OnClickInfo just as one on the small info icon does.
    /// </summary>
    private static SceneObject Thumbnail(MergeSlotInfoController panel) => Group(
            "button_left",
            IconField("thumbnail", 136).At(0, 12),
            Icon("ui/energy", 44).At(Anchor.Right, -20, -22).Keyed("source_indicator"),
            LabelField("plus_txt", TextStyle.Tag).At(Anchor.Right, -32, -22),
            Icon("ui/info", 42).At(Anchor.TopLeft, 16, -20).Keyed("info_icon"),
            LabelField("level_txt", Name with { Size = 28 }).At(Anchor.Bottom, 0, 18))
        .Sized(PictureSize, 170).Keyed("button_left").Pressable(panel.OnClickInfo).With(new TutorialObjectComponent());

    private static SceneObject ActionButton(string name, Sprite skin, float width)
    {
        // The variables are declared as SceneObject, which makes Into hand out the element itself.
        // Elsewhere the type of the target makes it hand out a component, such as a Button or a
        // TextGraphic.
        var bottom = Row(
                IconField("icon_bottom", 50).Into(out SceneObject icon),
                LabelField("text_bottom", TextStyle.Tag with { Size = 32 }).Into(out SceneObject lowerText))
            .Spaced(2);
        var top = LabelField("text_top", TextStyle.Tag);
        var lines = Column(top, bottom).Spaced(-2).At(0, 7);
        // The face refers to the texts, the icon and the rows that hold them, so it is made after
        // them and before the panel that carries it.
        var face = new ActionButtonFace { upper = top, lines = lines, lower = bottom, lowerText = lowerText, icon = icon };
        return Panel(skin, width, 140, lines)
            .Called(name).Pressable().With(new UIRoot(), new TutorialObjectComponent(), face);
    }
}
