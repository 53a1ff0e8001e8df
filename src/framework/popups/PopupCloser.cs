namespace Quillanor.Framework;

/// <summary>
/// Marks a button that closes what it lies on, a popup, an advert or a bubble, which the Esc key clicks as well. A
/// popup that has to be answered has none.
/// </summary>
public sealed class PopupCloser : Component
{
    /// <summary>Where its canvas is drawn among the others: the higher, the nearer the eye.</summary>
    public int Layer => Owner.GetAbove<Canvas>()?.Root.SortOrder ?? 0;
}
