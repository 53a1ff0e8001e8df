namespace Quillanor.Framework;

public sealed record ShowPopupEvent(string popupId);

/// <summary>Opens popups by their ids. There is no queue: any number of different popups may be open together.</summary>
public sealed class PopupManager : ServiceBehaviour
{
    /// <summary>Each is named by its popup's id.</summary>
    public List<Template> popupPrefabs = [];

    /// <summary>The open popups, oldest first. One that is sliding out still counts.</summary>
    public readonly List<PopupBehaviour> popups = [];

    public readonly Signal<ShowPopupEvent> onShowPopup = new();
    public readonly Signal onHidePopup = new();

    public bool IsAnyPopupVisible => popups.Count > 0;

    /// <summary>Creates a popup, which shows itself on its first frame. A request that is refused is logged.</summary>
    public PopupBehaviour? Show(string popupId, PopupArgs? args = null)
    {
        if (FindPrefab(popupId) is not { } template)
            return Refuse($"Popup prefab not found: {popupId}");
        if (IsVisible(popupId) && !AllowMultiple(popupId))
            return Refuse($"Allow multiple popups == false: {popupId}");
        if (template.Build().Get<PopupBehaviour>() is not { } popup)
            return Refuse($"Missing PopupBehaviour: {popupId}");

        popup.popupId = popupId;
        Scene.Add(popup.Owner);
        try
        {
            popup.Init(args);
        }
        catch
        {
            // Left in the scene, it would cover the game with nobody there to close it.
            popup.Owner.DestroyNow();
            throw;
        }

        popups.Add(popup);
        popup.onStartComplete.Add(OnStartComplete);
        popup.onHideComplete.Add(OnHideComplete);
        onShowPopup.Raise(new ShowPopupEvent(popupId));
        return popup;
    }

    public void Hide(string popupId) => Find(popupId)?.Hide();

    public void HideAll() => popups.ToList().ForEach(popup => popup.Hide());

    public PopupBehaviour? Find(string popupId) => popups.Find(popup => popup.popupId == popupId);

    public bool IsVisible(string popupId) => Find(popupId) != null;

    public Template? FindPrefab(string popupId) => popupPrefabs.Find(template => template.Name == popupId);

    public bool AllowMultiple(string popupId) => FindPrefab(popupId)?.Peek<PopupBehaviour>() is { allowMultiple: true };

    /// <summary>
    /// Esc does what a click on the close button on top would do, where the mouse could click it: that of the popup on
    /// top, or of what lies over the popups, such as the advert, or of a bubble on the map while no popup covers it.
    /// </summary>
    protected override void OnStep()
    {
        if (!Input.WasKeyPressed(Key.Escape) || popups is [.., { IsHiding: true }])
            return;
        foreach (var closer in Scene.FindAll<PopupCloser>().OrderByDescending(closer => closer.Layer))
        {
            if (closer.Owner.Get<Button>()?.ClickMiddle() == true)
                return;
        }
    }

    private static PopupBehaviour? Refuse(string reason)
    {
        Log.Warning(reason);
        return null;
    }

    private static void OnStartComplete(PopupBehaviour popup) => popup.Show();

    private void OnHideComplete(PopupBehaviour popup)
    {
        popups.Remove(popup);
        popup.Owner.Destroy();
        onHidePopup.Raise();
    }
}
