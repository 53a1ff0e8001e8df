namespace Quillanor.Game;

/// <summary>What a step says. It may be told to show or to hide in every frame, and fades only when that changes.</summary>
public abstract class TutorialDialog : Component
{
    private const float FadeSeconds = 0.5f;

    public TextGraphic textContainer = null!;
    public AlphaGroup canvasGroup = null!;

    private Tween? _fade;

    /// <summary>Set from a hide until the next show.</summary>
    private Promise? _hidden;

    protected Pointer? Pointer { get; private set; }

    public void InitAndShow(TutorialSubStepDefinition step)
    {
        (textContainer.Text, Pointer) = (ServiceContainer.Require<LocalizationManager>().GetLoca(step.dialogText), step.pointer);
        canvasGroup.Alpha = 0;
        Show();
    }

    public abstract void UpdatePosition();

    public void Show()
    {
        if (_fade != null && _hidden == null)
            return;
        FadeTo(1);
        (Owner.Active, _hidden) = (true, null);
    }

    /// <returns>Resolved when the fade is over or cut short.</returns>
    public Promise Hide()
    {
        if (_hidden != null)
            return _hidden;
        var hidden = _hidden = new Promise();
        FadeTo(0).WhenEnded(() =>
        {
            Owner.Active = false;
            hidden.Resolve();
        });
        return hidden;
    }

    private Tween FadeTo(float alpha)
    {
        _fade?.Kill();
        return _fade = canvasGroup.TweenAlpha(alpha, FadeSeconds).Eased(Ease.OutSine);
    }
}

/// <summary>Stays where its template has put it.</summary>
public sealed class CharacterDialog : TutorialDialog
{
    public override void UpdatePosition()
    {
    }
}

/// <summary>Keeps beside what is pointed at: below it if there is room, else to its right, else above it.</summary>
public sealed class DynamicTutorialDialog : TutorialDialog
{
    private const float RoomForArrow = 200;

    public override void UpdatePosition()
    {
        if (Pointer == null)
            return;
        var size = UIUtils.RectTransformToScreenSpace(Owner.Rect!).Size;
        Owner.Position = PlaceBeside(Pointer.GetBounds(), size).Center.WithZ();
    }

    private static Rect PlaceBeside(Rect target, Vector2 size)
    {
        var below = Pushed(target.Center.X, target.Y - 0.7f * size.Y, Axis.Horizontal);
        if (UIUtils.Contains(Screen.Area, below))
            return below;
        var right = Pushed(target.Max.X + 0.6f * size.X, target.Y + 0.5f * size.Y, Axis.Vertical);
        return UIUtils.Contains(Screen.Area, right)
            ? right
            : Pushed(target.Center.X, target.Max.Y + 0.6f * size.Y + RoomForArrow, Axis.Horizontal);

        Rect Pushed(float x, float y, Axis axis) => UIUtils.PushRectIntoBounds(Rect.Around(new(x, y), size), Screen.Area, axis);
    }
}
