namespace Quillanor.Framework;

/// <summary>Settles all layouts of its element as it is created, so that their sizes can be read in the same frame.</summary>
public sealed class ContentFitterRefresh : UIComponent
{
    protected override void OnCreate() => Layout.RebuildNow(Owner);
}
