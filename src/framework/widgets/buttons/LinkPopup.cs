namespace Quillanor.Framework;

/// <summary>Which address the <see cref="LinkPopup"/> gives.</summary>
public sealed class LinkPopupArgs(Uri address) : PopupArgs
{
    public Uri Address => address;
}

/// <summary>
/// Gives the player an address that the system had no way to show, as where no browser is installed, to read or to
/// copy into a browser elsewhere.
/// </summary>
public sealed class LinkPopup : PopupBehaviour
{
    public const string Id = "link";

    public TextGraphic addressLabel = null!;
    public TextGraphic copyLabel = null!;

    private string _address = "";

    /// <summary>The address as a browser takes it: a document of the game's by its path.</summary>
    public string Address => _address;

    /// <summary>Opens a link, and tells the player where it leads when nothing could show it.</summary>
    public static void Open(string link)
    {
        if (Application.OpenLink(link) is { } unshown)
            ServiceContainer.Get<PopupManager>()?.Show(Id, new LinkPopupArgs(unshown));
    }

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args is LinkPopupArgs { Address: var address })
            _address = address.IsFile ? address.LocalPath : address.AbsoluteUri;
    }

    public void Copy()
    {
        Application.Device.Clipboard = _address;
        LocalizationComponent.Show(copyLabel, "link_copied");
    }

    protected override void OnStart()
    {
        base.OnStart();

        // A long address is broken after its slashes rather than anywhere.
        addressLabel.Text = _address.Replace("/", "/\u200B");
    }
}
