namespace Quillanor.Framework;

/// <summary>Hears the clicks of a <see cref="Button"/> for as long as it is enabled.</summary>
public abstract class ButtonBehaviour : Component
{
    public Button? button;

    public abstract void OnClick();

    protected override void OnEnable() => button?.Clicked.Add(OnClick);

    protected override void OnDisable() => button?.Clicked.Remove(OnClick);
}
