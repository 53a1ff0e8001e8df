namespace Quillanor.Framework;

/// <summary>What a popup is told when it is opened. Popups that need more have a subclass of their own.</summary>
public class PopupArgs
{
    /// <summary>When false the popup appears and disappears at once.</summary>
    public bool Animate { get; set; } = true;
}
