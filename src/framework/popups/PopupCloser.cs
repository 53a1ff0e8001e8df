namespace Quillanor.Framework;

/// <summary>
/// Marks the button that closes its popup, which the Esc key clicks as well. A popup that has to be answered has none.
/// </summary>
public sealed class PopupCloser : Component;
