namespace Quillanor.Framework;

/// <summary>Plays the click sound when its element is clicked, and reports the click.</summary>
public sealed class ClickAction : UIComponent, IClickHandler
{
    public readonly Signal onClick = new();

    private AudioManager? _audioManager;

    public void OnPointerClick(PointerEvent pointer)
    {
        _audioManager?.PlaySound("click");
        onClick.Raise();
    }

    protected override void OnStart() => _audioManager = ServiceContainer.Get<AudioManager>();
}
