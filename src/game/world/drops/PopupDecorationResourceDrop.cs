/*
 * Offers the pending decoration drop at two levels and hands over the one that is clicked. Show
 * reads the chain from the controller and fills in both items, or hides at once when nothing is
 * pending. Either button leads to Collect, which takes the drop from the controller, credits the
 * item and starts the flight whose callback hides the popup. OnEnable has to run first, as it
 * finds the controller and the elements.
 */
namespace Quillanor.Game;

/// <summary>Gives the item of the pending decoration drop: a small one for free, or a larger one after a video.</summary>
public sealed class PopupDecorationResourceDrop : PopupBehaviour
{
    public const string Id = "decoration_drop";

    private const string FreeItem = "mergeresource1";
    private const string VideoItem = "mergeresource2";

    public AnimatedSpriteRuntimeSet spritesToAnimate = AnimatedSpriteRuntimeSet.Shared;

    private DecorationResourceDropController _controller = null!;
    private UIRoot _elements = null!;
    /// <summary>
    /// Kept from Show onwards, because UpdateCollect clears the controller's pending drop before
    /// the item is credited and animated.
    /// </summary>
    private ResourceConfigBase? _currentResourceDrop;

    public override void Show()
    {
        base.Show();
        _currentResourceDrop = _controller.GetCurrentResourceDrop();
        if (_currentResourceDrop is not { } chain)
        {
            Hide();
            return;
        }

        var texts = ServiceContainer.Require<LocalizationManager>();
        // The free level decides the form of both captions: an amount such as "+20" for currency,
        // otherwise the word for level and its number.
        var isCurrency = chain.GetLevel(_controller.freeItemLvl).currencyReward.amount > 0;
        ShowItem(FreeItem, "itemDesc1", _controller.freeItemLvl);
        ShowItem(VideoItem, "itemDesc2", _controller.videoItemLvl);

        // Collects through either button count towards the limit. With a limit of 5, counts 0 to 4
        // still show the free item, and 5 leaves only the larger one.
        var isFree = _controller.IsFreeItemAvailable();
        _elements.UISetActive("itemGroup1", isFree);
        _elements.UISetActive("arrow", isFree);
        _elements.UISetText("description", texts.GetLoca(isFree ? "decorationdrop_description" : "decorationdrop_description2"));
        _elements.UISetText("videoButtonText", texts.GetLoca(isFree ? "upgrade" : "collect"));

        void ShowItem(string picture, string caption, int level)
        {
            var item = chain.GetLevel(level);
            _elements.UISetSprite(picture, item.Sprite);
            _elements.UISetText(caption, isCurrency ? $"+{item.currencyReward.amount}" : $"{texts.GetLoca("level")} {level}");
        }
    }

    public void OnClickButtonCollect() => Collect(_controller.freeItemLvl, FreeItem);

    public void OnClickButtonCollectAd() => Collect(_controller.videoItemLvl, VideoItem);

    /// <summary>Sends the item from its place in the popup to the play button, and then closes.</summary>
    public void AnimateSprite(int level, string uiName)
    {
        if (_currentResourceDrop == null)
            return;
        var from = _elements.EnumComponents<Image>(uiName).Last().Owner;
        spritesToAnimate.FlyToPlayButton(from.ScreenPoint, _currentResourceDrop.GetLevel(level).Sprite, Hide);
    }

    protected override void OnEnable()
    {
        _controller = Scene.Require<DecorationResourceDropController>();
        _elements = Owner.Require<UIRoot>();
    }

    private void Collect(int level, string uiName)
    {
        // UpdateCollect succeeds once per pending drop, so a second click during the flight
        // credits nothing.
        if (_currentResourceDrop == null || !_controller.UpdateCollect())
            return;
        ServiceContainer.Require<ResourceManager>().Credit(_currentResourceDrop.ResourceId, level, 1);
        AnimateSprite(level, uiName);
    }
}
