namespace Quillanor.Game;

// The buttons that the modes fill with their offers.
public sealed partial class MergeSlotInfoController
{
    /// <summary>Each is a root with "text_top", "text_bottom" and "icon_bottom", and carries a button.</summary>
    public UIRoot ButtonAction1 = null!, ButtonAction2 = null!, ButtonActionSmall = null!, ButtonActionGrayed = null!;

    /// <inheritdoc cref="ButtonAction1"/>
    public UIRoot ButtonRestore = null!;

    public required PlacementDefinition placementPopBubble, placementPopJewelsBubble, placementSourceRecharge;
    public required Sprite iconLoading, iconPlay, iconTrash;

    /// <summary>A video is offered only beside a price below this.</summary>
    public int maxCrystalsForAd = 20;

    public TutorialObjectIdentifier? tutorialObjectButtonSell;
    public TutorialObjectIdentifier? tutorialObjectButtonOpenChest;
    public TutorialObjectIdentifier? tutorialObjectButtonFinishOpenChest;
    public TutorialObjectIdentifier? tutorialObjectButtonPopBubbleFree;

    /// <summary>The buttons of this refresh. They stay on throughout, so that a refresh never cuts a press short.</summary>
    private readonly List<UIRoot> _offered = [];

    private TweenSequence? _playButtonSequence;

    /// <summary>Draws the eye to the way out of a wait.</summary>
    public void PlayRefillButtonAnimation() => PlayButtonAnimation(ButtonAction1.Owner);

    private static Offer Priced(Action onClick, string topText, CurrencyAmount price)
    {
        var currency = ServiceContainer.Require<CurrencyManager>().FindCurrencyDefinition(price.currencyId);
        return new Offer(onClick, topText, $"{price.amount}", currency?.icon);
    }

    private static void Identify(SceneObject element, TutorialObjectIdentifier? id) =>
        element.Require<TutorialObjectComponent>().tutorialObjectId = id;

    private static void ShowText(UIRoot root, string name, string text)
    {
        root.UIShow(name, text.Length > 0);
        root.UISetText(name, text);
    }

    private void PlayButtonAnimation(SceneObject button)
    {
        _playButtonSequence?.Kill();
        _playButtonSequence = new TweenSequence(button)
            .Append(button.TweenScale(1.2f, 0.2f))
            .Append(button.TweenScale(1, 0.2f))
            .Append(button.TweenScale(1.15f, 0.2f))
            .Append(button.TweenScale(1, 0.5f))
            .WhenEnded(() => button.LocalScale = Vector3.One);
    }

    private void OfferVideo(PlacementDefinition placement) =>
        SetButtonData(ButtonAction2, rewardedVideoManager.rewardedVideoAvailability
            ? new Offer(() => ShowVideo(placement), Loca("instant"), Icon: iconPlay)
            : new Offer(() => { }, Loca("loading"), Icon: iconLoading));

    private void SetButtonData(UIRoot button, Offer offer)
    {
        _offered.Add(button);
        button.Owner.Active = true;
        Identify(button.Owner, offer.Id);

        var clicked = button.Owner.Require<Button>().Clicked;
        clicked.Clear();
        clicked.Add(offer.OnClick);

        ShowText(button, "text_top", offer.TopText);
        ShowText(button, "text_bottom", offer.BottomText);
        button.UIShow("icon_bottom", offer.Icon != null);
        button.UISetSprite("icon_bottom", offer.Icon);
    }

    private void HideButtonsNotOffered()
    {
        UIRoot[] buttons = [ButtonAction1, ButtonAction2, ButtonActionSmall, ButtonActionGrayed, ButtonRestore];
        foreach (var button in buttons.Except(_offered))
            button.Owner.Active = false;
        _uiRoot.UIShow("button_section", _offered.Count > 0);
    }

    /// <summary>What a button shows and does. An empty text or a missing icon is left out.</summary>
    private sealed record Offer(
        Action OnClick, string TopText = "", string BottomText = "", Sprite? Icon = null, TutorialObjectIdentifier? Id = null);
}
