using static Quillanor.App.Kit;
using static Quillanor.Game.TaskStepCompletePopup;

namespace Quillanor.App;

/// <summary>What the player sees after a delivery.</summary>
internal static class TaskPopupTemplates
{
    /// <summary>How long the popup takes to go: its banner shrinks as long as its panel slides.</summary>
    private const float Leaving = 0.9f;

    public static Template StepComplete() => Popup<TaskStepCompletePopup>(Id, popup =>
    {
        // The next step's popup may be due while this one is still leaving.
        popup.InDarkness().allowMultiple = true;

        // The dark comes gently, so that the delivered items are seen to fly. It is what keeps taps from the board, and
        // it leaves with the fade that it came with: that lasts as long as the popup takes to go, or a tap on the popup
        // that still slides away would fall through to a source beneath.
        (popup.showAnimDuration, popup.showEase, popup.hideAnimDuration) = (Leaving, Ease.InOutSine, Leaving);
        (popup.spriteProgress, popup.spriteProgressFull) = (Skin.GoldFill, Skin.TrackFill);
        popup.spritesToAnimate = AnimatedSpriteRuntimeSet.Shared;

        var bar = Festive.LabelledBar(780, 80, out popup.progressBar, out popup.progressLabel);
        popup.progressBar.imageFill!.Owner.Keyed(FillElement).Require<Image>().Sprite = Skin.GoldFill;
        return
        [
            Group("flare", Festive.Rays(900), Twinkle(460, 460, count: 7)).Keyed(FlareElement).At(225, 400),
            IconField(ThumbnailElement, 430).At(225, 400),
            Character().At(-260, 130),
            Ribbon(LabelField(QuestNameElement, TextStyle.Title), width: 960).Keyed(BannerElement).At(0, 80),
            bar.At(0, -70),
            Group("outcome", Explanation(), Rewards(), Buttons(popup)).Filling().Sliding(popup),
            MergeScreenTemplates.RewardTarget().Into(out popup.endPositionReward),
        ];
    });

    /// <summary>Opens both before and after a delivery to the carriage, so it says what holds at either time.</summary>
    public static Template Carriage() => Dialog<PopupBehaviour>("popup_carriage", "carriage_title", popup =>
    [
        Group(
                "carriage",
                Icon("items/treat_8", 150).At(-215, 75),
                Icon("items/flower_6", 150).At(-85, 78),
                Icon("shop/carriage", 0).Sized(540, 360).At(-100, 0),
                Content.Get<FigureDefinition>("marlow").Template.Build().Scaled(1.1f).At(260, -175))
            .Sized(SheetWidth, 390),
        Paragraph("carriage_note"),
        PrimaryButton("carriage_button", popup.Hide),
    ]);

    /// <summary>A row of items that are only to be looked at.</summary>
    public static SceneObject RewardList(string name, float iconSize)
    {
        var icon = new Template($"reward_icon_{iconSize}", () =>
            Panel(
                    Skin.Well, iconSize, iconSize,
                    IconField(UIMergeQuestRequirementList.ImageElement, iconSize * 0.86f),
                    LabelField(UIMergeQuestRequirementList.AmountElement, TextStyle.Outlined with { Size = iconSize * 0.28f })
                        .Docked(Anchor.Bottom))
                .With(new UIRoot(), new MergeQuestRequirementResourceData()));
        return Row().Keyed(name).High(iconSize).With(new UIMergeQuestRequirementList { ContentTemplate = icon });
    }

    /// <summary>Figure and still fade as one. The holder hangs as far below the feet as the popup lifts the figure.</summary>
    private static SceneObject Character() => Group(
            "character",
            Group("holder").Keyed(FigureHolderElement).Scaled(0.75f).At(0, -380 * 0.75f),
            IconField(CharacterElement, 460).Docked(Anchor.Bottom))
        .Keyed(CharacterElement).With(new AlphaGroup());

    private static SceneObject Explanation() =>
        Column(Text("task_tip", TextStyle.Body).Wide(700)).On(Skin.Card).Padded(40, 36).Keyed(ExplanationElement).At(0, -280);

    private static SceneObject Rewards() => Group(
            "rewards",
            Confetti(),
            Column(Text("rewards", TextStyle.Heading), RewardList(RewardListElement, 170))
                .Spaced(12).On(Skin.Card).Padded(60, 34).At(0, -310))
        .Keyed(RewardsElement).Filling().With(new AlphaGroup { Alpha = 0 });

    private static SceneObject Buttons(TaskStepCompletePopup popup) => Group(
            "buttons",
            FaceButton(Skin.Green, Row(Icon("ui/map", 96), Text("task_to_garden", TextStyle.Button)), popup.OnClickToCastle)
                .Keyed(CastleButtonElement).TutorialTarget("button_to_garden").Sized(620, 160).At(0, -560),

            // Between the button and the panel under the board, on neither's border.
            LabelField(HintElement, Festive.Light with { Size = 38 }).Sized(960, 64).At(0, -674).Beckoning(),
            SecondaryButton("task_skip", popup.SkipQuest).Keyed(SkipButtonElement)
                .Sized(380, 110).Docked(Anchor.TopRight, -30, -30))
        .Filling();
}
