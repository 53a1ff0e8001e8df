namespace Quillanor.Game;

/// <summary>The item that "resource_info" or "source_info" is to explain.</summary>
public sealed class ResourceInfoPopupArgs(ResourceData resourceData) : PopupArgs
{
    public readonly ResourceData resourceData = resourceData;
}
