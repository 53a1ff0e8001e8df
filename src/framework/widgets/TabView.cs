namespace Quillanor.Framework;

/// <summary>Shows the contents of one tab and hides all others.</summary>
public sealed class TabView : Component
{
    public List<TabViewItem> tabViewItems = [];
    public List<TabViewContent> tabViewContents = [];

    public void ShowTab(string tabId)
    {
        foreach (var content in tabViewContents)
        {
            if (content.tabId == tabId)
                content.Show();
            else
                content.Hide();
        }
    }
}

/// <summary>What a tab shows. Several contents may belong to one tab.</summary>
public class TabViewContent : Component
{
    public string tabId = "";

    public virtual void Show() => Owner.Active = true;

    public virtual void Hide() => Owner.Active = false;
}

/// <summary>Marks the handle of a tab.</summary>
public sealed class TabViewItem : Component
{
    public string tabId = "";
}
