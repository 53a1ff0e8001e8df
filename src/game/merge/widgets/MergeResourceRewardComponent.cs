namespace Quillanor.Game;

/// <summary>
/// Runs the button that holds the rewards which wait for a place on the board. It shows the newest and their number, and
/// folds away when there are none, so this component must not sit on the button itself.
/// </summary>
public sealed class MergeResourceRewardComponent : Component
{
    private const float FoldSeconds = 0.4f;
    private const float FoldedWidth = 1;

    public required MergeController mergeController;

    /// <summary>
    /// Has a <see cref="UIRoot"/> with the elements "resource_icon", "resource_amount_text" and the badge that holds the
    /// latter, "resource_amount_badge".
    /// </summary>
    public UIRect button = null!;

    /// <summary>Whenever its answer changes, the button is brought up to date.</summary>
    public RuntimeCondition? specialOfferCondition;

    /// <summary>
    /// The row that the button stands in. What stands beside it moves when it opens or folds, so that waits while a
    /// pointer rests on the row: the tap that takes the last reward must not fall on the card that slides into its place.
    /// </summary>
    public UIRect? row;

    private bool _lastOfferConditionState;
    private Vector2 _openSize;
    private bool _isOpen;
    private bool _isHeld;

    private static ResourceManager Resources => ServiceContainer.Require<ResourceManager>();

    private UIRoot Root => button.Owner.Require<UIRoot>();

    /// <summary>Puts the newest reward on a random free cell. On a full board it goes on waiting.</summary>
    public void PayoutReward()
    {
        if (Resources.GetAvailableResources() is not [.., var reward])
            return;

        ServiceContainer.Get<AudioManager>()?.PlaySound("rewardChest");
        var board = ServiceContainer.Require<MergeBoardStateManager>().GetBoard();
        if (MergeGame.SpawnResourceOnEmptySlot(board, reward).SpawnedPositions is not [var placed])
        {
            mergeController.Refuse("board_full", mergeController.UIBoard.Slots[0].ScreenPoint);
            return;
        }

        Resources.Debit(reward.resourceConfig.ResourceId, reward.level, 1);
        mergeController.AnimateMoveResourceToSlot(button.Owner.ScreenPoint, placed);
    }

    public void Render()
    {
        var waiting = Resources.GetAvailableResources();
        if (waiting is [.., var newest])
        {
            Root.UISetSprite("resource_icon", newest.Sprite);
            Root.UISetText("resource_amount_text", $"{waiting.Count}");
        }

        // An empty button counts nothing, whether it is held open or folding away.
        Root.UISetActive("resource_amount_badge", waiting.Count > 0);
        var wasHeld = _isHeld;
        _isHeld = _isOpen != waiting.Count > 0 && row?.ScreenArea.Contains(Input.PointerPosition) == true;
        if (_isHeld)
        {
            // Held open, the button shows that nothing waits in it any more.
            Root.UISetActive("resource_icon", waiting.Count > 0);
        }
        else if (_isOpen != waiting.Count > 0)
            Fold(open: !_isOpen);
        else if (wasHeld && _isOpen)
            Root.UISetActive("resource_icon", true);
    }

    protected override void OnCreate()
    {
        _openSize = button.Size;
        _isOpen = button.Owner.Active = Resources.GetAvailableResources().Count > 0;
        Root.RegisterAllChildrenManually();
        Resources.onChange.Add(this, _ => Render());
    }

    protected override void OnEnable() => Render();

    protected override void OnStep()
    {
        if (_isHeld && row?.ScreenArea.Contains(Input.PointerPosition) != true)
            Render();
        if (specialOfferCondition == null || specialOfferCondition.IsConditionMet() == _lastOfferConditionState)
            return;

        _lastOfferConditionState = !_lastOfferConditionState;
        Render();
    }

    private void Fold(bool open)
    {
        _isOpen = open;
        button.KillTweens();
        Root.UISetActive("resource_icon", false);
        var folded = _openSize with { X = FoldedWidth };
        if (!open)
        {
            button.TweenSize(folded, FoldSeconds).Eased(Ease.InBack).WhenComplete(() => button.Owner.Active = false);
            return;
        }

        button.Owner.Active = true;
        button.TweenSize(_openSize, FoldSeconds).From(folded).Eased(Ease.OutBack)
            .WhenComplete(() => Root.UISetActive("resource_icon", true));
    }
}
