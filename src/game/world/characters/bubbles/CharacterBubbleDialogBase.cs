namespace Quillanor.Game;

/// <summary>A bubble with a button. It pops up empty, and its elements appear in it a moment later.</summary>
public abstract class CharacterBubbleDialogBase : CharacterBubbleComponentBase
{
    public const string SpeechElement = "text_speach";
    public const string ButtonElement = "button_task";
    public const string ButtonTextElement = "button_task_text";

    /// <summary>The seconds that the camera takes to come to the bubble.</summary>
    protected const float CameraSeconds = 1;

    private const float FillInDelay = 0.5f;
    private const float ElementSeconds = 0.5f;

    /// <summary>
    /// Where the bubble's object stands from its character, however that is turned. The camera aims by this; what is
    /// seen of the bubble is kept above the head by an <see cref="OverheadCanvas"/>.
    /// </summary>
    public Vector3 groundOffset;

    private Vector3 _initialScale;
    private Routine? _fillIn;
    private Tween? _scaleOut;

    /// <summary>When the duration that it was last shown with is over.</summary>
    public float HideTime { get; private set; }

    protected UIRoot Root { get; private set; } = null!;

    protected static WorldMapCameraMain? MapCamera => Scene.Find<WorldMapCameraMain>(includeInactive: true);

    public override void Hide(bool animate)
    {
        _fillIn?.Stop();
        if (animate && _scaleOut is { IsRunning: true })
            return;
        Owner.KillTweens();
        if (animate && Owner.Active)
            _scaleOut = Owner.TweenScale(0, 0.5f).Eased(Ease.InBack).WhenEnded(() => Owner.Active = false);
        else
            Owner.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _initialScale = Owner.LocalScale;
        Root = Owner.Require<UIRoot>();
        Root.RegisterAllChildrenManually();
        Hide(animate: false);
    }

    /// <summary>Opens the bubble with these elements switched off, and has it filled in a moment later.</summary>
    protected void PopUp(float duration, Action fillIn, params ReadOnlySpan<string> elements)
    {
        HideTime = GameTime.Now + duration;

        // A scale-out switches the object off as it is killed, so that has to come first.
        Owner.KillTweens();
        Owner.Position = (Owner.Parent?.Position ?? Vector3.Zero) + groundOffset;
        Owner.Active = true;
        foreach (var element in elements)
            Root.UIShow(element, false);
        Owner.TweenScale(_initialScale, 0.7f).From(Vector3.Zero).Eased(Ease.OutBack);

        // Not a routine, which would leave the bubble empty if the map were switched off in between.
        _fillIn?.Stop();
        _fillIn = CallAfter(FillInDelay, fillIn);
    }

    /// <summary>Switches an element on and lets it grow from nothing.</summary>
    protected void GrowIn(string element, float delay) => Reveal(element, Vector3.Zero, delay);

    /// <summary>Switches an element on and lets it widen from nothing.</summary>
    protected void WidenIn(string element, float delay) => Reveal(element, new Vector3(0, 1, 1), delay);

    protected void SetButton(string textKey, Action onClick)
    {
        Root.UISetLoca(ButtonTextElement, textKey);
        foreach (var button in Root.EnumComponents<SubmitButton>(ButtonElement))
        {
            button.onClickComplete.Clear();
            button.onClickComplete.Add(onClick);
        }
    }

    protected void GoToMergeBoard()
    {
        Hide(animate: false);
        gameModeManager?.SwitchTo(GameModeIds.Merge);
    }

    private void Reveal(string element, Vector3 startScale, float delay)
    {
        foreach (var rect in Root.EnumComponents<UIRect>(element))
        {
            rect.Owner.KillTweens();
            rect.Owner.Active = true;
            rect.Owner.TweenScale(1, ElementSeconds).From(startScale).Delayed(delay).Eased(Ease.OutBack);
        }
    }
}
