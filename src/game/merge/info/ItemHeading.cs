namespace Quillanor.Game;

/// <summary>The top of the popups that explain an item.</summary>
internal static class ItemHeading
{
    /// <summary>Shows an item's name, picture and level.</summary>
    public static void ShowItemHeading(this UIRoot root, ResourceData item)
    {
        var texts = ServiceContainer.Require<LocalizationManager>();
        root.UISetText("resource_name_text", texts.GetLoca(item.resourceConfig.locaName));
        root.UISetSprite("resource_icon", item.Sprite);
        root.UISetText("level_text", $"{texts.GetLoca("level")} {item.level}");
    }
}
